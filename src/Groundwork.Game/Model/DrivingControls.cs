using Groundwork.Platform.Core;

namespace Groundwork.Game.Model;

/// <summary>The driving-controls chooser. The vehicle package's on-screen controls subscribe to
/// <see cref="SchemeSelected"/> to switch to the chosen layout.</summary>
public static class DrivingControls
{
    public const int SchemeCount = 4;

    /// <summary>Raised with the number of the scheme to show (0 to 3).</summary>
    public static event Action<int>? SchemeSelected
    {
        add => Run.SchemeSelected += value;
        remove => Run.SchemeSelected -= value;
    }

    /// <summary>The scheme selected last (0 until one is chosen).</summary>
    public static int SelectedScheme { get => Run.SelectedScheme; private set => Run.SelectedScheme = value; }

    /// <summary>Choosing scheme 0 always selects it; any choice is remembered in
    /// <see cref="GlobalScripts.DriveSetting"/> and applied only while the player drives.</summary>
    public static void SetMobileController(int i)
    {
        if (i == 0)
        {
            Select(0);
        }

        if (!GlobalScripts.OnRCC)
        {
            return;
        }

        GlobalScripts.DriveSetting = i;
        if (i is >= 0 and < SchemeCount)
        {
            Select(i);
        }
    }

    private static void Select(int scheme)
    {
        SelectedScheme = scheme;
        Run.SchemeSelected?.Invoke(scheme);
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public Action<int>? SchemeSelected;
        public int SelectedScheme;
    }
}
