/*
 * Launches the real engine on a data folder prepared in one of four states and checks the progress
 * notice on the start screen and in the menu. Cases pairs each situation with the title expected,
 * the switch builds that situation on disk, and Launch starts the engine only afterwards, since
 * the state must exist before the launch. The situation strings link Cases to the switch, so a
 * renamed one must change in both places.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Hosting;
using Groundwork.Tests.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>A player whose progress is not kept is told so on the start screen and in the menu.</summary>
public sealed class ProgressNoticeTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The fixed random seed keeps runs repeatable.
    /// </summary>
    private HeadlessHost Launch(string dataDirectory) =>
        new(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = dataDirectory, Headless = true, RandomSeed = 1 }));

    /// <summary>
    /// A null title means that no notice card may appear at all.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "data folder is a file", ProgressNotice.NotSavedTitle },
        { "damaged progress", ProgressNotice.SetAsideTitle },
        { "progress of a newer version", ProgressNotice.NewerTitle },
        { "healthy folder", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStartScreenAndTheMenuSayWhenProgressIsNotKept(string situation, string? title)
    {
        var dataDirectory = folder.File("data");
        // The healthy case has no branch: its data folder does not exist yet at launch, and that
        // must not raise a notice.
        switch (situation)
        {
            case "data folder is a file":
                // A file takes the very path meant for the folder, so no folder can be created
                // there.
                File.WriteAllText(dataDirectory, "not a folder");
                break;
            case "damaged progress":
                Directory.CreateDirectory(dataDirectory);
                // The JSON stops right after a key, so it cannot be parsed.
                File.WriteAllText(Path.Combine(dataDirectory, "prefs.json"), "{ \"version\": 1, \"ints\": { \"Coins\": ");
                break;
            case "progress of a newer version":
                Directory.CreateDirectory(dataDirectory);
                // This JSON is well formed; only its version 2 sets it apart from the version 1
                // that MenuGame writes for a normal store.
                File.WriteAllText(Path.Combine(dataDirectory, "prefs.json"), "{ \"version\": 2, \"ints\": { \"Coins\": 5 } }");
                break;
        }

        using var host = Launch(dataDirectory);
        // Both scenes run in one launch, so the notice must show in the menu even after the start
        // screen has shown it.
        foreach (var scene in new[] { SceneTable.Start, SceneTable.MainMenu })
        {
            host.StartScene(scene);
            if (title is null)
            {
                Assert.Null(host.Find("Progress Notice Card"));
                continue;
            }

            Assert.Equal(title, host.LabelText("Progress Notice Title"));
            Assert.Contains(dataDirectory, host.LabelText("Progress Notice Message"));
        }
    }
}
