using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>Tells the player on the start screen and in the main menu when progress is not being
/// kept (the data folder cannot be written, or a newer version saved it) or when the saved progress could not be used and was
/// put aside, with the folder's path, so nobody plays an evening away for nothing.</summary>
public sealed class ProgressNotice : Component
{
    public const string NotSavedTitle = "PROGRESS IS NOT BEING SAVED";
    public const string SetAsideTitle = "SAVED PROGRESS COULD NOT BE USED";
    public const string NewerTitle = "SAVED BY A NEWER VERSION";

    public GameObject? banner;
    public Text? title;
    public Text? message;

    protected override void Start() => Show();

    // Saving can also start failing while the menu is open (a full disk).
    protected override void Update() => Show();

    private void Show()
    {
        var store = PlayerPrefs.Current;
        var (heading, body) = Describe(store);
        banner?.SetActive(heading is not null);
        if (heading is null)
        {
            return;
        }

        title?.Value = heading;
        message?.Value = body!;
    }

    private static (string? Title, string? Message) Describe(KeyValueStore store)
    {
        if (store.FilePath is not { } file)
        {
            return (null, null);
        }

        var folder = Path.GetDirectoryName(file);
        if (store.NewerFormat is not null)
        {
            return (NewerTitle,
                $"The progress in {file} was saved by a newer version of the game. It is kept as it is, so coins and levels "
                + "of this session are lost when the game closes. Play it with the newer version, or start this one with --data-dir.");
        }

        if (store.SaveFailing)
        {
            return (NotSavedTitle,
                $"The data folder {folder} cannot be written ({store.SaveError?.TrimEnd('.')}), so coins and levels of this session "
                + "are lost when the game closes. Free some disk space or fix the folder, or start the game with --data-dir.");
        }

        if (store.SetAsideAs is { } aside)
        {
            return (SetAsideTitle,
                $"It was damaged or too large and was kept as {aside}. The game started from the beginning; "
                + $"new progress is saved in {folder} as usual.");
        }

        return (null, null);
    }
}
