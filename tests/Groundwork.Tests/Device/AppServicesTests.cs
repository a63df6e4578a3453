using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Device;

public sealed class AppServicesTests : IDisposable
{
    private readonly RecordingAppServices system = new();

    public AppServicesTests() => AppServices.Reset(system);

    public void Dispose() => AppServices.Reset(new RecordingAppServices());

    [Theory]
    [InlineData("https://example.com/games/groundwork")]
    [InlineData("http://example.com/privacy?lang=en&from=menu")]
    [InlineData("HTTPS://Example.com/Path")]
    public void WebAddressesAreHandedToTheSystem(string url)
    {
        Assert.True(AppServices.OpenUrl(url));

        var opened = Assert.Single(system.Opened);
        Assert.Equal(new Uri(url), opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=game")]
    [InlineData("example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("https://user:secret@example.com/store")]
    [InlineData("https://user@example.com/store")]
    [InlineData("http://:secret@example.com/")]
    public void AnythingElseIsRefusedAndLogged(string? url)
    {
        using var log = Log.Capture();

        Assert.False(AppServices.OpenUrl(url!));

        Assert.Empty(system.Opened);
        Assert.True(log.Contains("Refused to open", LogLevel.Warning));
    }

    [Fact]
    public void OnlyAnExistingFolderGivenInFullIsOpened()
    {
        var folder = Directory.CreateTempSubdirectory("groundwork-open-").FullName;
        try
        {
            using var log = Log.Capture();
            foreach (var refused in new[] { "relative/folder", "", Path.Combine(folder, "missing"), Path.Combine(folder, "a.txt") })
            {
                if (refused.EndsWith("a.txt", StringComparison.Ordinal)) File.WriteAllText(refused, "a file, not a folder");
                Assert.False(AppServices.OpenFolder(refused));
            }

            Assert.Empty(system.Opened);
            Assert.True(AppServices.OpenFolder(folder));
            var opened = Assert.Single(system.Opened);
            Assert.True(opened.IsFile);
            Assert.Equal(folder, opened.LocalPath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ARefusedAddressIsLoggedOnOneLine()
    {
        using var log = Log.Capture();

        Assert.False(AppServices.OpenUrl("javascript:x\n12:00:00.000 INFO  forged line" + new string('x', 500)));

        var entry = Assert.Single(log.Entries);
        Assert.DoesNotContain('\n', entry.Message);
        Assert.True(entry.Message.Length < 300);
    }

    [Fact]
    public void AnOpenerThatFailsIsLoggedNotThrown()
    {
        AppServices.Use(new FailingOpener());
        using var log = Log.Capture();

        Assert.False(AppServices.OpenUrl("https://example.com"));
        Assert.True(log.Contains("no browser", LogLevel.Error));
    }

    [Fact]
    public void TheSystemOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        var start = SystemAppServices.OpenerStartInfo(new Uri("https://example.com/a b?x=1;echo hi"));

        Assert.False(start.UseShellExecute);
        Assert.Equal(SystemAppServices.OpenerProgram(), start.FileName);
        Assert.Equal(["https://example.com/a%20b?x=1;echo%20hi"], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", start.FileName);
        }
    }

    [Fact]
    public void QuitRaisesTheEventAndTheFlag()
    {
        var raised = 0;
        void OnQuit() => raised++;
        AppServices.QuitRequested += OnQuit;
        try
        {
            Assert.False(AppServices.IsQuitRequested);
            AppServices.Quit();
        }
        finally
        {
            AppServices.QuitRequested -= OnQuit;
        }

        Assert.True(AppServices.IsQuitRequested);
        Assert.Equal(1, raised);
        AppServices.Reset(system);
        Assert.False(AppServices.IsQuitRequested);
    }

    [Theory]
    [InlineData(ReachabilityOverride.Detect, NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(ReachabilityOverride.ForceOffline, NetworkReachability.NotReachable)]
    [InlineData(ReachabilityOverride.ForceOnline, NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void TheOverrideWinsOverWhatIsDetected(ReachabilityOverride setting, NetworkReachability expected)
    {
        system.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        AppServices.ReachabilityOverride = setting;

        Assert.Equal(expected, AppServices.Reachability);
    }

    [Fact]
    public void MemoryComesFromTheBackend()
    {
        system.SystemMemoryMB = 2048;
        Assert.Equal(2048, AppServices.SystemMemoryMB);
    }

    [Fact]
    public void TheRealSystemReportsSomeMemoryAndANetworkState()
    {
        var real = new SystemAppServices();

        Assert.True(real.SystemMemoryMB > 0);
        Assert.True(Enum.IsDefined(real.DetectReachability()));
    }

    private sealed class FailingOpener : IAppServices
    {
        public int SystemMemoryMB => 1024;

        public void OpenAddress(Uri address) => throw new InvalidOperationException("no browser");

        public NetworkReachability DetectReachability() => NetworkReachability.NotReachable;
    }

    [Fact]
    public void ARefusedAddressNeverLogsItsPassword()
    {
        using var log = Log.Capture();

        Assert.False(AppServices.OpenUrl("https://player:hunter2@example.com/login"));

        Assert.DoesNotContain("hunter2", Assert.Single(log.Entries).Message);
    }
}
