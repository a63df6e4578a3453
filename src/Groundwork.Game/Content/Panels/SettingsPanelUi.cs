/*
 * Builds the in-level settings card from top to bottom: sound switches, volume sliders, driving
 * layouts, then the buttons for the further screens. The switches act through a
 * SoundSettingsCaptions component on the panel, the layouts call DrivingControls directly, and
 * closing goes through the ExcavatorManager. Vertical places are fixed offsets from the card's
 * top, so a new row means moving those below it.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The in-level settings: music and sound switches with their volume sliders, the driving layout, and the options and controls screens (the lever pattern is on the latter).</summary>
internal static class SettingsPanelUi
{
    /// <summary>
    /// The position in this array is the scheme number passed to SetMobileController, so reordering
    /// the names would make buttons select the wrong layout.
    /// </summary>
    private static readonly string[] LayoutNames = ["Buttons", "Stick", "Buttons, swapped", "Stick, swapped"];

    /// <summary>Builds the panel; returns it with the controls and options screens it opens.</summary>
    public static (GameObject Panel, GameObject[] Screens) Build(Transform canvas, ExcavatorManager setup)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Settings Panel", new Vector2(1000, 990), UiTheme.Secondary);
        PanelPieces.Title(card, "Title", "SETTINGS", -60);

        // Added before the buttons because their click handlers are its methods; its two text
        // fields can only be filled once the buttons exist.
        var captions = layer.AddComponent<SoundSettingsCaptions>();
        var music = PanelPieces.Button(card, "Music Button", "Music: On", UiIcon.Music, captions.ToggleMusic, new Vector2(0.5f, 1), new Vector2(-220, -190),
            UiTheme.PanelLight, 400);
        var sound = PanelPieces.Button(card, "Sound Button", "Sound: On", UiIcon.Sound, captions.ToggleSound, new Vector2(0.5f, 1), new Vector2(220, -190),
            UiTheme.PanelLight, 400);
        captions.musicText = Caption(music);
        captions.soundText = Caption(sound);
        PanelPieces.VolumeSliders(card, -302);

        var heading = UiFactory.Label(card, "Controls Heading", "Driving controls", 40, new Vector2(800, 64), color: UiTheme.TextMuted);
        heading.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(800, 64), new Vector2(0, -420));
        for (var i = 0; i < LayoutNames.Length; i++)
        {
            // A copy for the lambda: a for loop has one shared variable, so capturing i itself
            // would make every button pass 4, its value after the loop.
            var scheme = i;
            var x = (i % 2 == 0 ? -1 : 1) * 220;
            // Two per row: indexes 0 and 1 sit at y -500, 2 and 3 at -630. A fifth name would land
            // at -760, crowding the buttons placed at -800.
            var y = -500 - ((i / 2) * 130);
            PanelPieces.Button(card, $"Layout {i} Button", LayoutNames[i], UiIcon.None, () => DrivingControls.SetMobileController(scheme),
                new Vector2(0.5f, 1), new Vector2(x, y), UiTheme.PanelLight, 400);
        }

        var screens = PanelPieces.ControlsAndOptions(canvas, card, -800, LevelSounds.Click);

        PanelPieces.IconButton(card, "Settings Close Button", UiIcon.Close, setup.GameplaySettingPanel, new Vector2(1, 1), new Vector2(-24, -24));
        return (layer, screens);
    }

    /// <summary>
    /// Depends on the button having a child named "Text"; if that is renamed, Find gives null and
    /// the build throws here.
    /// </summary>
    private static Text Caption(Button button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
}
