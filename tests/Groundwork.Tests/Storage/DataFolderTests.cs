/*
 * Checks where DataFolder puts the save folder and the log. Platform, environment lookup and home
 * folder are passed in as arguments, so the rules of all three systems can be tested on one
 * machine.
 */
using System.Runtime.InteropServices;
using Groundwork.Platform.Storage;

namespace Groundwork.Tests.Storage;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// Columns are the system, XDG_DATA_HOME, APPDATA and the expected folder. A relative XDG path
    /// is ignored and the default below the home folder used.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        { "linux", null, null, "/home/player/.local/share/Groundwork" },
        { "linux", "/data/xdg", null, "/data/xdg/Groundwork" },
        { "linux", "relative/xdg", null, "/home/player/.local/share/Groundwork" },
        { "windows", null, "/roaming", "/roaming/Groundwork" },
        { "osx", null, null, "/home/player/Library/Application Support/Groundwork" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheUsualFolderOfEachSystem(string os, string? xdg, string? appData, string expected)
    {
        var platform = os switch
        {
            "windows" => OSPlatform.Windows,
            "osx" => OSPlatform.OSX,
            _ => OSPlatform.Linux,
        };
        // Replaces the real environment; any other variable reads as unset, so the machine's own
        // settings cannot leak in.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "APPDATA" => appData,
            _ => null,
        };

        Assert.Equal(expected, DataFolder.Resolve(null, platform, Environment, Home));
    }

    [Fact]
    public void TheCommandLineFolderWins()
    {
        // The environment also offers a folder here, and must lose to the explicit one.
        var resolved = DataFolder.Resolve("/tmp/my-save", OSPlatform.Linux, _ => "/data/xdg", Home);
        Assert.Equal(Path.GetFullPath("/tmp/my-save"), resolved);
    }

    [Fact]
    public void TheLogLivesInTheDataFolder() =>
        Assert.Equal(Path.Combine("/data", "groundwork.log"), DataFolder.LogFile("/data"));
}
