/*
 * Builds the mode choice once, from the top down: Build makes a stretched panel with a title and a
 * row, Card fills the row from ModeInfo.All, and IntroClip supplies the animation that plays on
 * the row. Inside a card, creation order is stacking order: marker, picture, texts, then LockCover
 * over them. Clicks go to the screen passed in, while the marker and the lock state are left to
 * components attached here and to the holder of the returned cards. Cards and clip are tied only
 * by the name "Mode Card" plus a number.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The mode panel: one card per mode in a row, each with its vehicle, name, and the
/// padlock with the progress that opens it; the cards rise in when the screen opens.</summary>
internal static class ModePanel
{
    public static readonly Vector2 CardSize = new(282, 560);
    private const float Gap = 22;

    public static (GameObject Panel, GameObject[] Cards, Animation Intro) Build(Transform canvas, MissionOneSelection screen)
    {
        var panel = UiFactory.Element(canvas, "Mode Selection", Vector2.Zero);
        panel.Stretch();
        PanelPieces.WorldTitle(panel.Transform, "Title", "SELECT MODE", -150, 72);

        // Gaps lie only between cards, so three cards would take 3 * 282 + 2 * 22 = 890 units. The
        // row is centred as a whole, so a wrong width would push the cards off centre.
        var rowWidth = ModeInfo.All.Length * CardSize.X + (ModeInfo.All.Length - 1) * Gap;
        var row = UiFactory.Element(panel.Transform, "Mode Cards", new Vector2(rowWidth, CardSize.Y));
        row.Anchor(PanelPieces.Centre, new Vector2(rowWidth, CardSize.Y), new Vector2(0, -50));

        var cards = ModeInfo.All.Select((info, i) =>
        {
            var card = Card(row.Transform, info, screen);
            // Offsets run from the row's left edge in steps of 304 (282 + 22). With three cards
            // the last starts at 608 and ends at 890, the full row width, so this step and
            // rowWidth must change together.
            card.GetComponent<RectTransform>()!.Anchor(new Vector2(0, 0.5f), CardSize, new Vector2(i * (CardSize.X + Gap), 0));
            return card;
        }).ToArray();

        // The animation sits on the row, the direct parent of the cards, because the clip
        // addresses its targets by bare child name.
        var intro = row.GameObject.AddComponent<Animation>();
        intro.Clip = IntroClip(cards.Length);
        return (panel.GameObject, cards, intro);
    }

    private static GameObject Card(Transform row, ModeInfo info, MissionOneSelection screen)
    {
        // The name carries the mode's number, and IntroClip looks for the numbers 0 to count - 1.
        // A mode numbered outside that range would get a card that the intro does not move.
        var face = UiFactory.Panel(row, $"Mode Card {(int)info.Mode}", CardSize);
        var button = face.GameObject.AddComponent<Button>();
        // Sends the mode's enum number, not the card's position in the row. The button stays
        // enabled on a locked card, so the screen receives the numbers of locked modes too.
        button.OnClick.AddListener(() => screen.OnModeSelection((int)info.Mode));

        // Child 0: the marker of the mode played last.
        var marker = UiFactory.Picture(face.Transform, "Selected", CardSize + new Vector2(16, 16), new Color(1f, 0.7f, 0f, 0.06f));
        // Negative insets push the marker 8 units past each edge, giving 298 x 576 around a 282 x
        // 560 card. The corner radius grows by the same 8 so that both outlines stay parallel.
        marker.RectTransform().Stretch(-8, -8, -8, -8);
        marker.CornerRadius = UiTheme.PanelRadius + 8;
        marker.BorderWidth = 6;
        marker.BorderColor = UiTheme.Accent;
        // The marker spans the whole card, so it must let clicks through to the button on the
        // face.
        marker.RaycastTarget = false;
        var tag = UiFactory.Picture(marker.Transform, "Tag", new Vector2(200, 44), UiTheme.Accent);
        tag.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(200, 44), new Vector2(0, 20));
        tag.CornerRadius = 22;
        UiFactory.Label(tag.Transform, "Text", "LAST PLAYED", 24, new Vector2(200, 44), bold: true, color: UiTheme.TextOnAccent).RectTransform().Stretch();
        marker.GameObject.AddComponent<DefaultButtonWhileShown>();
        marker.GameObject.AddComponent<LastPlayedTag>().tag = tag.GameObject;
        // Starts hidden, and nothing in this class shows it.
        marker.GameObject.SetActive(false);

        var art = UiFactory.Picture(face.Transform, "Picture", new Vector2(250, 230), info.Sky);
        art.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(250, 230), new Vector2(0, -16));
        art.CornerRadius = 22;
        art.Gradient = true;
        art.RaycastTarget = false;
        // Scenery goes in before the snow and the vehicle, so the snow strip hides the feet of the
        // shapes and the vehicle stands in front of both.
        Scenery(art.Transform, info.Mode);
        var snow = UiFactory.Picture(art.Transform, "Snow", new Vector2(250, 56), new Color(0.95f, 0.97f, 1f));
        snow.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(250, 56));
        snow.CornerRadius = 22;
        snow.RaycastTarget = false;
        VehicleArt.Draw(art.Transform, "Vehicle", info.Art, new Vector2(210, 126)).Anchor(new Vector2(0.5f, 0), new Vector2(210, 126), new Vector2(0, 30));

        var title = UiFactory.Label(face.Transform, "Name", info.Title, 46, new Vector2(260, 64), bold: true);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(260, 64), new Vector2(0, -262));
        title.BestFit = true;
        // Room down to the level count, so larger text has lines to grow into.
        var tagline = UiFactory.Label(face.Transform, "Tagline", info.Tagline, 28, new Vector2(250, 150), TextAnchor.UpperCenter, color: UiTheme.TextMuted);
        // The box runs from 332 to 482 units below the card's top, and the level count's box
        // begins at 486 (560 - 30 - 44). Any taller and the two would overlap.
        tagline.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(250, 150), new Vector2(0, -332));
        var levels = UiFactory.Label(face.Transform, "Levels", $"{ModeProgressKeys.For(info.Mode).LevelsOffered} LEVELS", 28, new Vector2(240, 44), bold: true, color: UiTheme.Accent);
        levels.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(240, 44), new Vector2(0, 30));

        // Comes last so that the cover lies over the picture and the texts.
        LockCover(face, info);
        return face.GameObject;
    }

    private static void LockCover(Image face, ModeInfo info)
    {
        // A mode without a gate gets neither a cover nor a ModeCardLock.
        if (ModeGate.For(info.Mode) is not { } gate) return;
        // The whole card dims; the lower half turns into what opens the mode.
        var cover = UiFactory.Picture(face.Transform, "Lock", CardSize, new Color(0.03f, 0.05f, 0.08f, 0.5f));
        cover.RectTransform().Stretch();
        cover.CornerRadius = UiTheme.PanelRadius;
        cover.RaycastTarget = false;
        var disc = UiFactory.Picture(cover.Transform, "Padlock Disc", new Vector2(120, 120), new Color(0.05f, 0.07f, 0.1f, 0.85f));
        disc.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(120, 120), new Vector2(0, -70));
        disc.CornerRadius = 60;
        disc.BorderWidth = 3;
        disc.BorderColor = UiTheme.PanelBorder;
        disc.RaycastTarget = false;
        var padlock = UiFactory.Picture(disc.Transform, "Padlock", new Vector2(76, 76), UiTheme.TextMain, icon: UiIcon.Lock);
        padlock.DrawShape = false;
        padlock.RectTransform().Anchor(PanelPieces.Centre, new Vector2(76, 76));

        // At 300 units tall it starts 260 below the card's top: just under the picture, which ends
        // at 246, and just above the name at 262. It therefore hides the name, tagline and level
        // count, which is why the name is repeated on it.
        var panel = UiFactory.Picture(cover.Transform, "Lock Info", new Vector2(CardSize.X, 300), new Color(0.06f, 0.08f, 0.12f, 0.97f));
        panel.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(CardSize.X, 300));
        panel.CornerRadius = UiTheme.PanelRadius;
        panel.RaycastTarget = false;
        var name = UiFactory.Label(panel.Transform, "Name", info.Title, 42, new Vector2(260, 60), bold: true, color: UiTheme.TextMuted);
        name.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(260, 60), new Vector2(0, -14));
        var need = UiFactory.Label(panel.Transform, "Needs", $"Open {gate.Threshold} {ModeInfo.TitleOf(gate.GatingMode)} levels", 28,
            new Vector2(262, 92), bold: true);
        need.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(262, 92), new Vector2(0, -72));
        var bar = UiFactory.Bar(panel.Transform, "Progress Bar", new Vector2(220, 26));
        bar.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(220, 26), new Vector2(0, -172));
        var count = UiFactory.Label(panel.Transform, "Progress", "0 / 0", 30, new Vector2(220, 44), bold: true, color: UiTheme.Accent);
        count.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(220, 44), new Vector2(0, -210));

        // Attached to the face rather than to the cover it is handed, so that switching the cover
        // off does not switch this component off with it.
        var lockView = face.GameObject.AddComponent<ModeCardLock>();
        lockView.mode = info.Mode;
        lockView.lockCover = cover.GameObject;
        lockView.progressText = count;
        lockView.progressBar = bar;
    }

    /// <summary>A hint of the mode's site behind its vehicle (picture units: 250 x 230, y up from the bottom).</summary>
    private static void Scenery(Transform art, ModeType mode)
    {
        var far = new Color(1, 1, 1, 0.55f);
        // Each tuple is centre x, centre y, width, height, colour and corner radius, where 99 asks
        // for fully rounded ends. The first arm is written as new[] because collection expressions
        // have no type of their own, so it gives the whole switch its type. Modes not named here
        // take the last arm.
        var shapes = mode switch
        {
            ModeType.OFF_ROAD => new[] { (-55f, 100f, 130f, 96f, far, 99f), (62f, 92f, 116f, 80f, far, 99f) },
            ModeType.CITY => [(-85f, 90f, 50f, 150f, far, 4f), (-25f, 110f, 56f, 190f, far, 4f), (50f, 80f, 60f, 130f, far, 4f), (100f, 100f, 40f, 170f, far, 4f)],
            ModeType.TUNNEL_CONSTRUCTION => [(0f, 100f, 250f, 170f, new Color(0.42f, 0.45f, 0.52f), 0f), (40f, 60f, 110f, 130f, new Color(0.1f, 0.11f, 0.14f), 99f), (40f, 40f, 110f, 50f, new Color(0.1f, 0.11f, 0.14f), 0f)],
            ModeType.STORY => [(70f, 150f, 90f, 90f, new Color(1f, 0.93f, 0.6f), 99f)],
            ModeType.FOLK_LIFTER => [(-80f, 70f, 60f, 50f, Palette.ArtCrate, 4f), (-80f, 122f, 60f, 50f, Palette.ArtCrateLight, 4f), (90f, 70f, 60f, 50f, Palette.ArtCrate, 4f)],
            _ => [(-95f, 95f, 6f, 70f, far, 1f), (-35f, 95f, 6f, 70f, far, 1f), (-65f, 125f, 90f, 24f, Palette.HazardOrange, 4f), (-65f, 125f, 26f, 24f, Color.White, 0f)],
        };
        var i = 0;
        foreach (var (x, y, w, h, color, round) in shapes)
        {
            var shape = UiFactory.Picture(art, $"Scenery {i++}", new Vector2(w, h), color);
            // The anchor is the picture's bottom edge, so half the height is taken off the centre
            // y. The first city tower, centre 90 and height 150, starts at 15 and ends at 165; all
            // four towers start at 15, below the top of the 56 unit snow strip.
            shape.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(w, h), new Vector2(x, y - h / 2));
            shape.CornerRadius = round >= 99 ? MathF.Min(w, h) / 2 : round;
            shape.RaycastTarget = false;
        }
    }

    /// <summary>The cards rise one after another from below and settle.</summary>
    private static AnimationClip IntroClip(int cards)
    {
        var clip = new AnimationClip("Cards In");
        for (var i = 0; i < cards; i++)
        {
            // Each card starts 0.09 s after the one before. Card 2 waits until 0.18, overshoots by
            // 24 units at 0.63 and settles at 0.83.
            var start = i * 0.09f;
            // The second key repeats the starting position to hold the card below until its turn;
            // without it every card would begin to rise at time 0, only at different speeds. For
            // card 0 both keys fall at time 0 with the same value.
            clip.Position($"Mode Card {i}", (0, new Vector3(0, -900, 0)), (start, new Vector3(0, -900, 0)),
                (start + 0.45f, new Vector3(0, 24, 0)), (start + 0.65f, Vector3.Zero));
        }
        return clip;
    }
}
