using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>The loading cover shown when the player comes back to the menu from a level: the
/// title art, a spinning emblem, the bar and its percentage, and the ad notice near the end.</summary>
internal static class MenuLoadingOverlay
{
    /// <summary>Film steps of a quarter second each: long enough to reach the interstitial at 96%.</summary>
    public const int Steps = 26;

    public static loading_for_ads Build(bool show)
    {
        var canvas = UiFactory.Canvas("Loading UI", sortingOrder: 50).Transform;
        var cover = UiFactory.Picture(canvas, "Loading Overlay", Vector2.Zero, sprite: SplashArt.TitleArt);
        cover.RectTransform().Stretch();
        var dim = UiFactory.Picture(cover.Transform, "Dim", Vector2.Zero, new Color(0.03f, 0.05f, 0.09f, 0.55f));
        dim.RectTransform().Stretch();

        var title = UiFactory.Label(cover.Transform, "Title", "GROUNDWORK", 150, new Vector2(1500, 190), bold: true, color: UiTheme.Accent);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1500, 190), new Vector2(0, -150));
        title.Shadow = true;

        var film = UiFactory.Picture(cover.Transform, "Film", new Vector2(150, 150), UiTheme.TextMain, icon: UiIcon.Settings);
        film.DrawShape = false;
        film.RectTransform().Anchor(PanelPieces.Centre, new Vector2(150, 150), new Vector2(0, -20));
        film.GameObject.AddComponent<imagerotate>().speed = -90f;

        var bar = UiFactory.Bar(cover.Transform, "Loading Bar", new Vector2(1000, 44));
        bar.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(1000, 44), new Vector2(0, 230));
        var percent = UiFactory.Label(cover.Transform, "Percentage", "00%", 52, new Vector2(300, 80), bold: true);
        percent.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(300, 80), new Vector2(0, 290));
        percent.Shadow = true;
        var hint = UiFactory.Label(cover.Transform, "Hint", "Clearing the road back to the site", 38, new Vector2(1000, 60), color: UiTheme.TextMuted);
        hint.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(1000, 60), new Vector2(0, 160));

        var overlay = cover.GameObject.AddComponent<loading_for_ads>();
        overlay.filmImage = film;
        // One picture per step: their number sets how long the cover stays.
        overlay.filmSprites = Enumerable.Repeat<Sprite?>(SplashArt.TitleArt, Steps).ToArray();
        overlay.slider = bar;
        overlay.percentageText = percent;
        overlay.ad_call_Image = LevelCovers.AdLoading(cover.Transform);
        cover.GameObject.SetActive(show);
        return overlay;
    }
}
