/*
 * Builds the vehicle choice screen once, hidden, and returns the objects its caller has to drive.
 * Build lays down two cards and their buttons, which the groups share, then calls Group for each
 * VehicleGroupInfo row. Group draws the row's name and art through Look and, except for the dump
 * truck, hangs a solid model on the showroom platform. Clicks on the cards go to the
 * MissionOneSelection screen, while the Levels button hides the sets and swaps back to the level
 * panel.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The vehicle panel: the basic and pro variants of the chosen level's vehicle on two
/// cards either side of the turntable, the vehicle's name over them.</summary>
internal static class VehiclePanel
{
    private static readonly Vector2 CardSize = new(520, 640);
    /// <summary>
    /// Distance of each card's centre from the middle of the canvas. With cards 520 wide the inner
    /// edges lie at 620 - 260 = 360 on either side, which leaves 720 for the turntable and the 660
    /// wide name plate.
    /// </summary>
    private const float CardX = 620;

    /// <summary>
    /// Sets follows the row order of VehicleGroupInfo.All. Panel and the sets come back inactive,
    /// so showing a vehicle takes activating both the panel and its set.
    /// </summary>
    public sealed record Parts(GameObject Panel, GameObject Content, GameObject[] Sets, Button ProButton, Button LevelsButton);

    public static Parts Build(Transform canvas, MissionOneSelection screen, GameObject levelPanel, SelectionBackdrop.Showroom showroom)
    {
        var panel = UiFactory.Element(canvas, "Vehicle Selection", Vector2.Zero);
        panel.Stretch();
        var content = UiFactory.Element(panel.Transform, "Vehicle Content", Vector2.Zero);
        content.Stretch();
        PanelPieces.WorldTitle(content.Transform, "Title", "CHOOSE YOUR VEHICLE", -150, 64);

        Card(content.Transform, "Basic Card", "BASIC", "Dependable and easy to handle", -CardX, 3, UiTheme.PanelLight);
        // The variant number reaches the screen before the play call, 0 here and 1 on the pro
        // card. The button belongs to the content, not to the card, so its position repeats CardX
        // and must move with the card.
        var basic = PanelPieces.Button(content.Transform, "Basic Button", "Select", UiIcon.Play, () =>
        {
            screen.CheckIsVehiclePro(0);
            screen.Play();
        }, PanelPieces.Centre, new Vector2(-CardX, -270), width: 400);
        basic.IsDefault = true;

        Card(content.Transform, "Pro Card", "PRO", "More power, more grip, faster work", CardX, 5, UiTheme.AccentDark);
        var pro = PanelPieces.Button(content.Transform, "Pro Button", "Pro", UiIcon.Star, () =>
        {
            screen.CheckIsVehiclePro(1);
            screen.PlayPro();
        }, PanelPieces.Centre, new Vector2(CardX, -270), UiTheme.Secondary, width: 400);

        // ToArray makes the groups here, once. A bare Select would run Group again at each
        // enumeration, adding duplicate sets and models, and the Levels button would hide those
        // copies instead of the ones returned.
        var sets = VehicleGroupInfo.All.Select((info, i) => Group(content.Transform, i, info, showroom)).ToArray();

        var levels = PanelPieces.Button(content.Transform, "Levels Button", "Levels", UiIcon.Back, () =>
        {
            screen.ClickSound();
            // Clears the whole array because this handler does not know which set is showing;
            // otherwise the old vehicle would still be active when the panel opens for another
            // level.
            foreach (var set in sets) set.SetActive(false);
            panel.GameObject.SetActive(false);
            levelPanel.SetActive(true);
        }, new Vector2(0, 0), new Vector2(40, 40), UiTheme.PanelLight, 300);

        BestRunButtonsUi.Build(content.Transform, new Vector2(1, 0), new Vector2(-40, 40));
        panel.GameObject.SetActive(false);
        return new Parts(panel.GameObject, content.GameObject, sets, pro, levels);
    }

    /// <summary>
    /// Draws one card around its own centre, with the stars rating (3 for basic, 5 for pro) turned
    /// into three bars. The middle stage stays empty here, since Look later puts the vehicle art
    /// over it.
    /// </summary>
    private static void Card(Transform parent, string name, string title, string line, float x, int stars, Color band)
    {
        var card = UiFactory.Panel(parent, name, CardSize, new Color(0.07f, 0.09f, 0.13f, 0.94f));
        card.RectTransform().Anchor(PanelPieces.Centre, CardSize, new Vector2(x, -20));
        var head = UiFactory.Picture(card.Transform, "Band", new Vector2(CardSize.X - 40, 70), band);
        head.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(CardSize.X - 40, 70), new Vector2(0, -20));
        head.CornerRadius = 20;
        head.Gradient = true;
        UiFactory.Label(head.Transform, "Text", title, 48, new Vector2(CardSize.X - 40, 70), bold: true).RectTransform().Stretch();
        var stage = UiFactory.Picture(card.Transform, "Stage", new Vector2(CardSize.X - 60, 214), Palette.ArtStage);
        stage.RectTransform().Anchor(PanelPieces.Centre, new Vector2(CardSize.X - 60, 214), new Vector2(0, 70));
        stage.CornerRadius = 22;
        stage.Gradient = true;
        var snow = UiFactory.Picture(stage.Transform, "Snow", new Vector2(CardSize.X - 60, 60), new Color(0.95f, 0.97f, 1f));
        snow.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(CardSize.X - 60, 60));
        snow.CornerRadius = 22;
        var text = UiFactory.Label(card.Transform, "Line", line, 30, new Vector2(CardSize.X - 60, 50), color: UiTheme.TextMuted);
        text.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(CardSize.X - 60, 50), new Vector2(0, -100));

        string[] stats = ["POWER", "SPEED", "GRIP"];
        for (var i = 0; i < stats.Length; i++)
        {
            // Rows step down by 46 from just below the card's centre: -70, -116 and -162. Label
            // and bar share y, so they stay level with each other.
            var y = -70 - i * 46f;
            var label = UiFactory.Label(card.Transform, stats[i], stats[i], 28, new Vector2(160, 44), TextAnchor.MiddleLeft, bold: true, color: UiTheme.TextMuted);
            label.RectTransform().Anchor(PanelPieces.Centre, new Vector2(160, 44), new Vector2(-150, y));
            var bar = UiFactory.Bar(card.Transform, stats[i] + " Bar", new Vector2(250, 26));
            bar.RectTransform().Anchor(PanelPieces.Centre, new Vector2(250, 26), new Vector2(80, y));
            // Five stars fill a bar, and speed (row 1) gets one star less. Basic with 3 gives 0.6,
            // 0.4 and 0.6; pro with 5 gives 1, 0.8 and 1. Min keeps a rating above five from
            // overfilling.
            bar.Value = Math.Min(1f, (stars + (i == 1 ? -1 : 0)) / 5f);
        }
    }

    /// <summary>A vehicle's name plate and its two variants drawn on the cards.</summary>
    private static GameObject Look(Transform parent, string name, VehicleGroupInfo info)
    {
        var look = UiFactory.Element(parent, name, Vector2.Zero);
        look.Stretch();
        var plate = UiFactory.Panel(look.Transform, "Name Plate", new Vector2(660, 140));
        plate.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(660, 140), new Vector2(0, -240));
        var title = UiFactory.Label(plate.Transform, "Name", info.Name, 54, new Vector2(620, 76), bold: true, color: UiTheme.Accent);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(620, 76), new Vector2(0, -8));
        var job = UiFactory.Label(plate.Transform, "Job", info.Job, 28, new Vector2(620, 48));
        job.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(620, 48), new Vector2(0, 14));
        job.BestFit = true;
        // The art hangs on the set, not on the card, so its place is worked out in canvas terms:
        // the card's centre is at -20 and its stage 70 above that, so the stage is centred at 50
        // and the art at 40. Moving a card or stage means moving both drawings.
        VehicleArt.Draw(look.Transform, "Basic Art", info.Art, new Vector2(360, 216)).Anchor(PanelPieces.Centre, new Vector2(360, 216), new Vector2(-CardX, 40));
        VehicleArt.Draw(look.Transform, "Pro Art", info.Art, new Vector2(360, 216), pro: true).Anchor(PanelPieces.Centre, new Vector2(360, 216), new Vector2(CardX, 40));
        return look.GameObject;
    }

    /// <summary>One vehicle-choice group: the vehicle's name and its two variants drawn on the cards.</summary>
    private static GameObject Group(Transform parent, int index, VehicleGroupInfo info, SelectionBackdrop.Showroom showroom)
    {
        var group = UiFactory.Element(parent, $"Vehicle Set {index}", Vector2.Zero);
        group.Stretch();
        var look = Look(group.Transform, "Look", info);

        // The platform's own truck stands for the dump truck; every other vehicle gets its model.
        if (info.Art == VehicleArt.Kind.DumpTruck)
        {
            // This set ends here with no model and no ShowroomPick, because the showroom already
            // has its truck.
            group.GameObject.SetActive(false);
            return group.GameObject;
        }

        var model = VehicleArt.Solid(info.Art, $"Showroom {info.Name}");
        // Dropping the world position makes the offset set next count from the platform, so the
        // model sits 0.25 above the platform's origin wherever that stands.
        model.Transform.SetParent(showroom.Platform, worldPositionStays: false);
        model.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        model.SetActive(false);
        var pick = group.GameObject.AddComponent<ShowroomPick>();
        // The pick gets both the hidden model and the showroom's truck, which occupy the same
        // platform and would overlap if both were showing.
        pick.model = model;
        pick.standIn = showroom.Truck;

        // The forklift mode's truck levels are driven with the truck, whatever group the level table gives them.
        if (info.Art == VehicleArt.Kind.Forklift)
        {
            // Both looks fill the same places on the cards, so TruckLevelLook receives the pair,
            // along with the pick, to tell them apart by level. First throws if the table has no
            // dump truck row.
            var truck = Look(group.Transform, "Truck Look", VehicleGroupInfo.All.First(g => g.Art == VehicleArt.Kind.DumpTruck));
            var swap = group.GameObject.AddComponent<TruckLevelLook>();
            (swap.vehicleLook, swap.truckLook, swap.pick) = (look, truck, pick);
        }

        group.GameObject.SetActive(false);
        return group.GameObject;
    }
}
