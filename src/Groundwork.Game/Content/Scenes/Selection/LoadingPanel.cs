/*
 * Builds the loading cover and returns it hidden, with the bar and the percent text that the
 * caller updates while loading. Build only arranges the objects; the truck's drive runs as a
 * looping clip on the cover, independent of the real progress.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The loading panel: a full cover with the bar that fills while the level loads.</summary>
internal static class LoadingPanel
{
    private static readonly Vector2 BarSize = new(1100, 64);

    public static (GameObject Panel, ProgressBar Bar, Text Percent) Build(Transform canvas)
    {
        var cover = UiFactory.Picture(canvas, "Loading", Vector2.Zero, new Color(0.05f, 0.08f, 0.12f, 1f));
        cover.RectTransform().Stretch();

        var title = PanelPieces.Title(cover.Transform, "Title", "LOADING", 0, 96, UiTheme.Accent);
        title.RectTransform().Anchor(PanelPieces.Centre, new Vector2(1000, 144), new Vector2(0, 190));
        var tip = UiFactory.Label(cover.Transform, "Tip", "Tip: ease off the throttle before the goal and brake to park inside it", 36,
            new Vector2(1300, 60), color: UiTheme.TextMuted);
        tip.RectTransform().Anchor(PanelPieces.Centre, new Vector2(1300, 60), new Vector2(0, -110));

        var mode = UiFactory.Label(cover.Transform, "Mode Name", "", 44, new Vector2(1000, 70), bold: true);
        mode.RectTransform().Anchor(PanelPieces.Centre, new Vector2(1000, 70), new Vector2(0, 80));
        cover.GameObject.AddComponent<StoredModeCaption>().label = mode;
        var snow = UiFactory.Picture(cover.Transform, "Snowfield", new Vector2(1920, 180), new Color(0.86f, 0.91f, 0.97f, 1f));
        // Created before the truck, so the truck is drawn over it. The snow is 160 high and the
        // truck stands at 150, which sets its wheels slightly into the snow.
        snow.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(2400, 160));
        VehicleArt.Draw(cover.Transform, "Truck", VehicleArt.Kind.DumpTruck, new Vector2(300, 180)).Anchor(new Vector2(0.5f, 0), new Vector2(300, 180), new Vector2(0, 150));
        var drive = cover.GameObject.AddComponent<Animation>();
        // The clip finds the truck by its name among the cover's children, so both names must
        // match. It crosses 2400 units in 9 seconds at an even speed. At either end the near edge
        // of the 300 wide truck is 1050 from the centre, beyond the edge of a canvas 1920 wide, so
        // the jump back is not seen.
        drive.Clip = new AnimationClip("Truck Drives") { Loop = true, Interpolation = Interpolation.Linear }
            .Position("Truck", (0, new Vector3(-1200, 0, 0)), (9, new Vector3(1200, 0, 0)));

        var bar = UiFactory.Bar(cover.Transform, "Loading Bar", BarSize);
        bar.RectTransform().Anchor(PanelPieces.Centre, BarSize);
        // A child of the bar and stretched over it, so the text stays centred on the bar.
        var percent = UiFactory.Label(bar.Transform, "Loading Text", "", 35, BarSize, bold: true);
        percent.RectTransform().Stretch();
        percent.Shadow = true;

        // Hidden last, when everything is in place. The caller must activate the cover to show it.
        cover.GameObject.SetActive(false);
        return (cover.GameObject, bar, percent);
    }
}
