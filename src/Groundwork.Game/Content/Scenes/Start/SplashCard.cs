/*
 * Builds the start scene's splash: a stretched picture, two sets of words, a loading caption and a
 * black cover that an animator fades. Build returns the picture and the caption switched off, and
 * StartScene gives both to the start controller. From then on two things act on the picture: the
 * animator changes the cover's alpha when a trigger is fired, and SplashCaptions compares the
 * current sprite with the maker's card to choose which words show.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Start;

/// <summary>The full-screen splash picture with its fade cover. Its animator's "fadeout" lifts the
/// dark cover off the picture; "fadein" holds the picture a while, then lowers the cover again.</summary>
internal static class SplashCard
{
    /// <summary>
    /// Each string is both a trigger and the name of the clip it starts, so code that fires the
    /// triggers must use these same values.
    /// </summary>
    public const string FadeIn = "fadein", FadeOut = "fadeout";

    public static (GameObject Picture, GameObject Loading) Build(Transform canvas)
    {
        var picture = UiFactory.Picture(canvas, "Start Image", Vector2.Zero, sprite: SplashArt.MakerCard);
        picture.RectTransform().Stretch();
        var maker = MakerWords(picture.Transform);
        var title = TitleWords(picture.Transform);
        var loading = LoadingCaption(picture.Transform);

        // Added after the words and the caption so that it covers them as well as the picture. The
        // name "Fade" must match the path given to the clips in Fades, or they would find nothing
        // to animate.
        var cover = UiFactory.Picture(picture.Transform, "Fade", Vector2.Zero, Color.Black);
        cover.RectTransform().Stretch();

        var captions = picture.GameObject.AddComponent<SplashCaptions>();
        captions.picture = picture;
        // The same sprite the picture starts with, so the maker's words go first. Once the picture
        // gets another sprite, SplashCaptions swaps to the title.
        captions.makerSprite = SplashArt.MakerCard;
        captions.makerWords = maker;
        captions.titleWords = title;

        picture.GameObject.AddComponent<Animator>().Controller = Fades();
        // Starts switched off, after the components are attached, so the splash waits until its
        // object is activated.
        picture.GameObject.SetActive(false);
        return (picture.GameObject, loading);
    }

    /// <summary>
    /// Builds three states that animate one value, the cover's alpha, where 1 is black and 0 shows
    /// the picture. Keys are pairs of time in seconds and alpha.
    /// </summary>
    private static AnimatorController Fades()
    {
        static void Cover(GameObject go, float alpha)
        {
            // An object without an Image is passed over silently.
            if (go.GetComponent<Image>() is { } image)
            {
                image.Color = Color.Black.WithAlpha(alpha);
            }
        }

        var controller = new AnimatorController();
        // Both keys hold 1, so the cover stays black until a trigger arrives.
        controller.AddState("Covered", new AnimationClip("Covered").Custom("Fade", Cover, (0, 1), (0.1f, 1)));
        // Goes from black to clear in 0.9 seconds.
        controller.AddState("Revealed", new AnimationClip(FadeOut).Custom("Fade", Cover, (0, 1), (0.9f, 0)));
        // Holds the picture clear until 4.9 seconds, then darkens over 1.1 seconds and is black at
        // 6. Code that changes scene or picture under the cover has to allow for the full 6
        // seconds.
        controller.AddState("Hidden", new AnimationClip(FadeIn).Custom("Fade", Cover, (0, 0), (4.9f, 0), (6f, 1)));
        controller.DefaultState = "Covered";
        // No source state is named, so the triggers are not tied to one particular state and the
        // fades can be run again for a second picture.
        controller.AddTransition(null, "Revealed").OnTrigger(FadeOut);
        controller.AddTransition(null, "Hidden").OnTrigger(FadeIn);
        return controller;
    }

    /// <summary>
    /// Left active, unlike the title words, because the picture opens on the maker's card.
    /// </summary>
    private static GameObject MakerWords(Transform picture)
    {
        var group = UiFactory.Element(picture, "Maker Words", new Vector2(1200, 520));
        var emblem = UiFactory.Picture(group.Transform, "Emblem", new Vector2(190, 190), UiTheme.Accent, icon: UiIcon.Settings);
        emblem.DrawShape = false;
        emblem.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(0, -20));
        var name = UiFactory.Label(group.Transform, "Maker Name", "GROUNDWORK TEAM", 96, new Vector2(1200, 130), bold: true);
        name.RectTransform().Anchor(new Vector2(0.5f, 0.5f), new Vector2(1200, 130), new Vector2(0, -40));
        name.Shadow = true;
        var line = UiFactory.Label(group.Transform, "Presents", "p r e s e n t s", 40, new Vector2(800, 70), color: UiTheme.TextMuted);
        line.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(800, 70), new Vector2(0, 40));
        return group.GameObject;
    }

    private static GameObject TitleWords(Transform picture)
    {
        var group = UiFactory.Element(picture, "Title Words", new Vector2(1600, 420));
        group.Anchor(new Vector2(0.5f, 1), new Vector2(1600, 420), new Vector2(0, -110));
        var title = UiFactory.Label(group.Transform, "Game Title", "GROUNDWORK", 190, new Vector2(1600, 240), bold: true, color: UiTheme.Accent);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1600, 240));
        title.Shadow = true;
        var band = UiFactory.Panel(group.Transform, "Subtitle Band", new Vector2(860, 80), new Color(0.07f, 0.09f, 0.13f, 0.7f));
        band.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(860, 80), new Vector2(0, -255));
        band.CornerRadius = 40;
        var subtitle = UiFactory.Label(band.Transform, "Game Subtitle", "SNOW  &  CONSTRUCTION  SITE", 46, new Vector2(840, 70), bold: true);
        subtitle.RectTransform().Stretch();
        // Hidden to begin with so that the title doesn't show over the maker's card before
        // SplashCaptions has run its first LateUpdate.
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    private static GameObject LoadingCaption(Transform picture)
    {
        var card = UiFactory.Panel(picture, "Loading Text", new Vector2(520, 110));
        card.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(520, 110), new Vector2(0, 90));
        var spinner = UiFactory.Picture(card.Transform, "Spinner", new Vector2(64, 64), UiTheme.Accent, icon: UiIcon.Restart);
        spinner.DrawShape = false;
        spinner.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(60, 0));
        spinner.GameObject.AddComponent<imagerotate>().speed = -240f;
        var text = UiFactory.Label(card.Transform, "Caption", "Loading...", 48, new Vector2(340, 90), TextAnchor.MiddleLeft, bold: true);
        text.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(340, 90), new Vector2(140, 0));
        // Stays hidden until the holder of the returned object switches it on.
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
