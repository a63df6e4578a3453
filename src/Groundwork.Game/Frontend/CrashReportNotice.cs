using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>After a run that stopped on an error, tells the player on the start screen and in the
/// main menu where its crash report is and offers to show the folder. The report stays on the
/// machine; once the player has seen the notice (OPEN FOLDER or OK) it is not shown again.</summary>
public sealed class CrashReportNotice : Component
{
    public const string Title = "THE GAME STOPPED ON AN ERROR LAST TIME";

    /// <summary>The stored key holding the file name of the last report the player was shown.</summary>
    public const string SeenKey = "CrashReportSeen";

    public GameObject? banner;
    public Text? message;

    private string? report;

    /// <summary>The newest crash report in the store's folder that the player has not acknowledged, or null.</summary>
    public static string? Pending(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.FilePath is not { } file || Path.GetDirectoryName(file) is not { } folder || CrashReport.Latest(folder) is not { } latest)
        {
            return null;
        }

        return store.GetString(SeenKey) == Path.GetFileName(latest) ? null : latest;
    }

    protected override void Start()
    {
        report = Pending(PlayerPrefs.Current);
        banner?.SetActive(report is not null);
        if (report is not null)
        {
            message?.Value = $"Its report is {report}. It has not been sent anywhere: to report the fault, "
                + "send that file to the developers with a line on what you were doing.";
        }
    }

    /// <summary>Shows the folder holding the report in the system's file manager.</summary>
    public void OpenFolder()
    {
        if (report is not null && Path.GetDirectoryName(report) is { } folder)
        {
            AppServices.OpenFolder(folder);
        }

        Acknowledge();
    }

    /// <summary>Hides the notice for good (until the next crash).</summary>
    public void Acknowledge()
    {
        if (report is not null)
        {
            PlayerPrefs.SetString(SeenKey, Path.GetFileName(report));
        }

        banner?.SetActive(false);
    }
}
