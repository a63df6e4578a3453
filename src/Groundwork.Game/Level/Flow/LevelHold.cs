using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.TouchControls;

namespace Groundwork.Game.Level.Flow;

/// <summary>Holds the level still while something that is not play covers it: an in-level menu
/// (settings, controls, options), the controls help or a full-screen ad. The world and the clock
/// stand at time scale 0; when the last cover goes the scale the level had comes back.</summary>
public class LevelHold : Component
{
    /// <summary>The in-level menus; any of them shown holds the level.</summary>
    public GameObject?[] menus = [];

    private float heldScale = 1;

    /// <summary>Whether the level is being held now.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>Whether a menu, the help or a full-screen ad covers the level.</summary>
    public bool IsCovered =>
        Array.Exists(menus, menu => menu is { ActiveInHierarchy: true })
        || Engine.GetSystem<ControlsHelp>() is { IsShown: true }
        || AdNetwork.Current?.Overlay.FullScreen is not null;

    protected override void Update()
    {
        if (IsCovered)
        {
            // A scale asked for while held (a resume, a scene load) is the one to give back.
            if (!IsHolding || Time.TimeScale != 0)
            {
                heldScale = Time.TimeScale;
            }

            IsHolding = true;
            Time.TimeScale = 0;
        }
        else
        {
            Release();
        }
    }

    // A level left while held (a scene load under the help) must not leave the next scene frozen.
    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (!IsHolding)
        {
            return;
        }

        IsHolding = false;
        Engine.Clock.TimeScale = heldScale;
    }
}
