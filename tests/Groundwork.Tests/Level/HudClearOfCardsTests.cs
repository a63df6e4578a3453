using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>
/// On every window shape the on-screen controls of a level stay clear of its centred cards
/// (mission, pause, results, rate, ad break): none is cut by a card's edge or lies under its buttons.
/// </summary>
public sealed class HudClearOfCardsTests
{
    private static readonly Vector2[] WindowSizes = [new(800, 600), new(1024, 768), new(1280, 720), new(1920, 1080)];

    // A level of each scene, and the levels whose vehicles bring their own controls:
    // off-road 3 works the excavator's arm, 5 drives the loader, 7 the cutter, 10 the dumper.
    public static TheoryData<ModeType, int> Levels => LevelRows.Of(
    [
        (ModeType.OFF_ROAD, 0), (ModeType.OFF_ROAD, 2), (ModeType.OFF_ROAD, 4), (ModeType.OFF_ROAD, 6), (ModeType.OFF_ROAD, 9),
        (ModeType.CITY, 0), (ModeType.TUNNEL_CONSTRUCTION, 0), (ModeType.STORY, 0), (ModeType.FOLK_LIFTER, 1), (ModeType.ROAD_CONSTRUCTION, 0),
    ]);

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_control_overlaps_a_card_at_any_window_size(ModeType mode, int level)
    {
        using var game = new GameTestHost();
        var host = game.Host;
        GameEntry.StartLevel(host.Engine, mode, level);
        Assert.True(host.RunUntil(() => host.Find("Start Button") is not null, 30));

        // Every message card the level can open and every control it can show, shown or not right
        // now. The settings sheet is a full page over the level, not a card, and is left out.
        var layers = host.Engine.Objects.Where(IsCentredCard).Select(card => new Panel(card)).ToList();
        var panels = layers.Where(p => p.IsMessageCard).ToList();
        Assert.Contains(panels, p => p.Name == "Mission Message");
        Assert.Contains(panels, p => p.Name == "Paused Panel");
        var controls = Controls(host.Engine).Where(c => !layers.Any(p => IsUnder(c.GameObject, p.Layer))).ToList();
        Assert.NotEmpty(controls);

        var overlaps = new List<string>();
        foreach (var size in WindowSizes)
        {
            host.Engine.Input.ScreenSize = size;
            host.Frames(1);
            foreach (var panel in panels)
            {
                // A control drawn above the panel (a notice) covers it on purpose.
                foreach (var control in controls.Where(c => Order(c.GameObject) <= panel.Order))
                {
                    var common = control.ScreenRect.Intersect(panel.Card.ScreenRect);
                    if (common.Width > 0.5f && common.Height > 0.5f)
                        overlaps.Add($"{size.X}x{size.Y}: '{control.GameObject.Name}' overlaps the card of '{panel.Name}' by {common.Width:0}x{common.Height:0} px");
                }
            }
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Distinct()));
    }

    private sealed class Panel(GameObject card)
    {
        public GameObject Layer { get; } = card.Transform.Parent!.GameObject;
        public string Name => Layer.Name;
        public RectTransform Card { get; } = card.GetComponent<RectTransform>()!;
        public int Order { get; } = Order(card);
        public bool IsMessageCard => Card.SizeDelta.X <= ScreenZones.CardArea.X && Card.SizeDelta.Y <= ScreenZones.CardArea.Y;
    }

    private static IEnumerable<RectTransform> Controls(Engine engine) =>
        engine.FindObjectsOfType<IPointerHandler>(includeInactive: true).OfType<Component>().Select(c => c.GetComponent<RectTransform>()!);

    /// <summary>A card: the picture centred on a full-screen dimmed layer.</summary>
    private static bool IsCentredCard(GameObject o) =>
        o.Name == "Card"
        && o.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max }
        && min == Vector2.Zero && max == Vector2.One;

    private static int Order(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.SortingOrder;
        }
        return 0;
    }

    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root) return true;
        }
        return false;
    }
}
