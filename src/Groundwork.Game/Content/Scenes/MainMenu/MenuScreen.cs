/*
 * Lays out the menu's main screen on the canvas it is given: title, coin card, settings button,
 * the play and continue group, four corner buttons and the version tag. Clicks go straight to
 * methods of the two menu scripts, and no state is kept here. Build returns the coin label, which
 * MainMenuScene stores in MainMenuScript.coins. Just the play and continue buttons are in the
 * springing group; the rest stays where it is anchored.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>The menu's own screen: the title, the coin count, play and continue, the settings
/// button and the row of link and exit buttons.</summary>
internal static class MenuScreen
{
    public static Text Build(Transform canvas, MainMenuScript menu, MainMenu_CH09 actions)
    {
        Title(canvas);
        var coins = CoinCard(canvas);
        PanelPieces.IconButton(canvas, "Settings Button", UiIcon.Settings, menu.SettingsPanel, new Vector2(0, 1), new Vector2(40, -40));

        // Starts 420 below its resting place, so the two main buttons rise into view.
        var buttons = SpringingGroup(canvas, "Menu Buttons", new Vector2(0, -420));
        var play = UiFactory.Button(buttons, "Play Button", "PLAY", actions.Play, new Vector2(620, 150), UiIcon.Play, UiTheme.Accent);
        play.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(620, 150), new Vector2(0, 200));
        play.IsDefault = true;
        PanelPieces.CaptionOf(play).FontSize = 64;
        PanelPieces.Button(buttons, "Continue Button", "CONTINUE", UiIcon.Next, actions.Continue, new Vector2(0.5f, 0), new Vector2(0, 60),
            UiTheme.PanelLight, 460);

        // Neighbouring slots are 190 apart (60 and 250), exactly the width of a caption pill, so
        // the pills meet without overlapping. A wider pill needs wider spacing. The right corner
        // mirrors this with negative offsets.
        Corner(canvas, "Rate Button", "RATE US", UiIcon.Star, actions.FeedBack, new Vector2(0, 0), new Vector2(60, 80));
        Corner(canvas, "More Apps Button", "MORE GAMES", UiIcon.Play, actions.moreapps, new Vector2(0, 0), new Vector2(250, 80));
        Corner(canvas, "Privacy Button", "PRIVACY", UiIcon.Info, actions.policy, new Vector2(1, 0), new Vector2(-250, 80));
        Corner(canvas, "Exit Button", "EXIT", UiIcon.Close, actions.Exit, new Vector2(1, 0), new Vector2(-60, 80));
        VersionTag(canvas);
        return coins;
    }

    // A full-screen group that springs from an offset into place each time the menu opens.
    private static Transform SpringingGroup(Transform canvas, string name, Vector2 from)
    {
        // An empty marker left at the resting place; MovePanel gets it as the target for the
        // displaced group.
        var home = UiFactory.Element(canvas, name + " Home", Vector2.Zero);
        var group = UiFactory.Element(canvas, name, Vector2.Zero);
        group.Stretch();
        // Set after Stretch, so that the offset has the last word on where the group starts.
        group.Transform.LocalPosition = new Vector3(from, 0);
        group.GameObject.AddComponent<MovePanel>().targetPos = home.GameObject;
        return group.Transform;
    }

    private static void Title(Transform canvas)
    {
        // On a plate of its own, so it reads on any sky the backdrop has.
        var plate = UiFactory.Plate(canvas, "Game Title Plate", new Vector2(1260, 190));
        plate.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1260, 190), new Vector2(0, -40));
        plate.CornerRadius = 48;
        var title = UiFactory.Label(plate.Transform, "Game Title", "GROUNDWORK", 150, new Vector2(1260, 190), bold: true, color: UiTheme.Accent);
        title.RectTransform().Stretch();
        title.Shadow = true;
        var band = UiFactory.Panel(canvas, "Subtitle Band", new Vector2(760, 70), new Color(0.07f, 0.09f, 0.13f, 0.7f));
        // The title plate starts 40 below the top and is 190 high, so -230 puts the band directly
        // under it. Change the three numbers together.
        band.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(760, 70), new Vector2(0, -230));
        band.CornerRadius = 35;
        band.RaycastTarget = false;
        var subtitle = UiFactory.Label(band.Transform, "Game Subtitle", "SNOW  &  CONSTRUCTION  SITE", 40, new Vector2(740, 60), bold: true);
        subtitle.RectTransform().Stretch();
    }

    private static Text CoinCard(Transform canvas)
    {
        var card = UiFactory.Panel(canvas, "Coin Card", new Vector2(300, 110));
        card.RectTransform().Anchor(new Vector2(1, 1), new Vector2(300, 110), new Vector2(-40, -40));
        var icon = UiFactory.Picture(card.Transform, "Coin Icon", new Vector2(70, 70), UiTheme.Accent, icon: UiIcon.Coin);
        icon.DrawShape = false;
        icon.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(22, 0));
        // Right-aligned, so a growing count extends leftwards from a fixed edge. The "0" stands
        // until a script writes the label.
        var coins = UiFactory.Label(card.Transform, "Coins Label", "0", 56, new Vector2(190, 90), TextAnchor.MiddleRight, bold: true);
        coins.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(190, 90), new Vector2(-26, 0));
        return coins;
    }

    // Which build this is, for a player reporting a fault.
    private static void VersionTag(Transform canvas)
    {
        var size = new Vector2(360, 36);
        size = new Vector2(140, 36);
        var plate = UiFactory.Plate(canvas, "Version Plate", size);
        // The plate reaches from 14 up to 50, which keeps it below the corner slots that start at
        // 80.
        plate.RectTransform().Anchor(new Vector2(1, 0), size, new Vector2(-24, 14));
        var tag = UiFactory.Label(plate.Transform, "Version Label", "v" + GameVersion.Number, 24, size, color: UiTheme.TextMuted);
        tag.RectTransform().Stretch();
    }

    // A round button with its name under it, for the bottom corners.
    private static void Corner(Transform canvas, string name, string caption, UiIcon icon, Action onClick, Vector2 anchor, Vector2 position)
    {
        // The slot holds button and caption together, so one anchor and position move both. Of its
        // 170 height the button takes the top 120 and the pill the bottom 44, leaving a gap of 6.
        var slot = UiFactory.Element(canvas, name + " Slot", new Vector2(170, 170));
        slot.Anchor(anchor, new Vector2(170, 170), position);
        var button = PanelPieces.IconButton(slot.Transform, name, icon, onClick, new Vector2(0.5f, 1), Vector2.Zero);
        button.RectTransform().SizeDelta = new Vector2(120, 120);
        var pill = UiFactory.Panel(slot.Transform, "Caption Pill", new Vector2(190, 44), new Color(0.07f, 0.09f, 0.13f, 0.72f));
        pill.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(190, 44));
        // Half the pill's height of 44, which rounds its ends fully.
        pill.CornerRadius = 22;
        pill.RaycastTarget = false;
        var label = UiFactory.Label(pill.Transform, "Caption", caption, 28, new Vector2(180, 40), bold: true);
        label.RectTransform().Stretch();
    }
}
