/*
 * Builds the replay bar and wires it to one ReplayViewer component on the bar's own canvas. Build
 * gives the viewer its recording and exit callback first, then creates the widgets and hands over
 * the ones it needs later: the status label, two button captions and a separate camera. Taps go to
 * the viewer's methods, and the game manager is reached only through onExit.
 */
using System.Numerics;
using Groundwork.Game.Ads;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Replays;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The bar shown while a replay is watched: what is playing, and pause, speed, free camera
/// and exit. Hidden until a replay plays; its buttons work whatever the replay does.</summary>
internal static class ReplayViewerUi
{
    private static readonly Vector2 BarSize = new(1500, 150);

    public static ReplayViewer Build(LevelRecording recording, GameManager1 manager)
    {
        var canvas = UiFactory.Canvas("Replay UI", sortingOrder: 40);
        var viewer = canvas.GameObject.AddComponent<ReplayViewer>();
        canvas.GameObject.AddComponent<BannerFreeScreen>();
        viewer.recording = recording;
        viewer.onExit = manager.OnTapMain;

        var bar = UiFactory.Panel(canvas.Transform, "Replay Bar", BarSize);
        bar.RectTransform().Anchor(new Vector2(0.5f, 0), BarSize, new Vector2(0, 24));
        bar.CornerRadius = UiTheme.PanelRadius;
        var status = UiFactory.Label(bar.Transform, "Replay Status", ReplayViewer.Watching, 34, new Vector2(1400, 44), bold: true, color: UiTheme.Accent);
        status.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1400, 44), new Vector2(0, -8));
        viewer.status = status;

        // The four buttons are 330 wide and stand 360 apart, which leaves 30 between neighbours;
        // the outer edges, at 705, stay inside the bar's half width of 750.
        var pause = Control(bar.Transform, "Replay Pause Button", "PAUSE", UiIcon.Pause, viewer.TogglePause, new Vector2(-540, 14));
        viewer.pauseCaption = PanelPieces.CaptionOf(pause);
        var speed = Control(bar.Transform, "Replay Speed Button", "1x", UiIcon.Next, viewer.NextSpeed, new Vector2(-180, 14));
        viewer.speedCaption = PanelPieces.CaptionOf(speed);
        Control(bar.Transform, "Replay Camera Button", "FREE CAMERA", UiIcon.Info, viewer.ToggleCamera, new Vector2(180, 14));
        Control(bar.Transform, "Replay Exit Button", "EXIT", UiIcon.Home, viewer.Exit, new Vector2(540, 14));

        var eye = new GameObject("Replay Camera");
        var camera = eye.AddComponent<Camera>();
        camera.Depth = 30;
        camera.FarClip = 1500;
        // This object is not a child of the canvas, so hiding the canvas below does not switch it
        // off; it needs its own call.
        eye.SetActive(false);
        viewer.freeCamera = camera;

        canvas.GameObject.SetActive(false);
        return viewer;
    }

    private static Button Control(Transform bar, string name, string caption, UiIcon icon, Action onClick, Vector2 at)
    {
        var button = PanelPieces.Button(bar, name, caption, icon, onClick, new Vector2(0.5f, 0), at, UiTheme.PanelLight, 330, 80);
        // Set here so that all four buttons of the bar carry it; a button added to the bar without
        // Control has to set it itself.
        button.PassesReplay = true;
        return button;
    }
}
