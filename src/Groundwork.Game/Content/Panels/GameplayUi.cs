/*
 * Carries references to the built gameplay panels, buttons and labels from the code that makes
 * them to the code that runs the level. It has no behaviour of its own. Each property is required
 * and init-only, so an object initializer that leaves one out does not compile, and no reference
 * can be swapped afterwards.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The objects of the gameplay panels that the level flow components point at.</summary>
internal sealed class GameplayUi
{
    public required GameObject MessagePanel { get; init; }
    /// <summary>
    /// Kept as a Button rather than a GameObject so that its Interactable flag can be reached;
    /// MissionPanel.Build returns its start button with that flag off.
    /// </summary>
    public required Button StartButton { get; init; }
    public required GameObject PausePanel { get; init; }
    public required GameObject SuccessPanel { get; init; }
    public required GameObject NextButton { get; init; }
    public required GameObject FailedPanel { get; init; }
    public required GameObject SkipButton { get; init; }
    public required GameObject CommercialPanel { get; init; }
    public required GameObject RatePanel { get; init; }
    public required GameObject TimeUpBanner { get; init; }
    /// <summary>
    /// The text is held apart from its banner, so the wording can change without touching whether
    /// the banner shows.
    /// </summary>
    public required Text TimeUpText { get; init; }
    public required Text TimeLabel { get; init; }
    public required Text CoinsLabel { get; init; }
    public required Text LevelLabel { get; init; }
    public required GameObject PauseButton { get; init; }
    public required GameObject Hud { get; init; }
    public required GameObject SettingsPanel { get; init; }

    /// <summary>The screens the settings panel opens (controls, options).</summary>
    public required GameObject[] SettingsScreens { get; init; }
    public required GameObject DrivingControls { get; init; }
    public required GameObject[] DrivingExtras { get; init; }
    public required GameObject WorkControls { get; init; }
    public required GameObject DriveButton { get; init; }
    public required GameObject TouchHint { get; init; }
    public required GameObject AdLoading { get; init; }
    public required GameObject Banner { get; init; }
    public required GameObject LoadingScreen { get; init; }
}
