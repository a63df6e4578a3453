/*
 * Builds the pause button and the hidden paused card on a canvas of their own, and wires both to
 * one FreeDrivePause component that does the actual pausing, resuming and leaving.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The pause button and the paused card of a scene without a mission.</summary>
internal static class FreeDrivePauseUi
{
    private static readonly Vector2 CardSize = new(900, 520);

    public static FreeDrivePause Build()
    {
        var canvas = UiFactory.Canvas("Pause UI", sortingOrder: 20).Transform;
        // Added before the buttons, because their click handlers are bound to this instance. It
        // sits on the canvas, outside the layer that gets hidden.
        var pause = canvas.GameObject.AddComponent<FreeDrivePause>();
        pause.pauseButton = PanelPieces.IconButton(canvas, "Pause Button", UiIcon.Pause, pause.Pause, new Vector2(1, 1), new Vector2(-32, -24)).GameObject;
        var (layer, card) = PanelPieces.Modal(canvas, "Paused Panel", CardSize, UiTheme.Secondary);
        PanelPieces.Title(card, "Title", "PAUSED", -60);
        PanelPieces.Button(card, "Resume Button", "RESUME", UiIcon.Play, pause.Resume, PanelPieces.Centre, new Vector2(0, 30), UiTheme.Confirm, 520);
        PanelPieces.Button(card, "Pause Menu Button", "MAIN MENU", UiIcon.Home, pause.MainMenu, new Vector2(0.5f, 0), new Vector2(0, 60), UiTheme.PanelLight, 520);
        // The whole layer is handed over, so the dimmed backdrop comes and goes with the card.
        pause.pausedPanel = layer;
        return pause;
    }
}
