/*
 * Lays out the controls screen once and hands its changing pieces to a ControlsScreen component,
 * which handles key capture, inverting, hold/toggle and reset when they are pressed. Build goes
 * through ControlActions.All, one row each, and sends axes to AxisRow and the rest to ButtonRow;
 * these register their cells, captions and sliders with the component as they go, so it has to
 * exist before the first row is built. Rows are positioned by plain numbers from the card's top
 * left corner, with y growing more negative downwards.
 */
using System.Numerics;
using Groundwork.Game.Ads;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>
/// The controls screen, one row per action: keys, the gamepad's stick or button, invert or
/// hold/toggle, and each axis's dead zone and sensitivity; the excavator's lever pattern, reset and
/// done along the bottom. Opened from the settings of the main menu and of a level.
/// </summary>
internal static class ControlsScreenUi
{
    public const string PanelName = "Controls Panel";

    // Fourteen rows between the headings and the message above the bottom buttons.
    private const float RowHeight = 48, CellHeight = 42, Top = -175, Font = 28;
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>
    /// The X values are repeated in AxisRow and ButtonRow, so a column has to be moved in all three
    /// places. Each width spans what lies beneath: two keys 112 wide at 380 and 500 end at 612,
    /// which is 380 + 232.
    /// </summary>
    private static readonly (string Text, float X, float Width)[] Headings =
    [
        ("Action", 40, 330), ("Keys  – / +", 380, 232), ("Second keys", 640, 232), ("Gamepad", 900, 230),
        ("Invert / mode", 1145, 150), ("Dead zone", 1310, 215), ("Sensitivity", 1540, 265),
    ];

    /// <summary>Builds the screen (hidden) on the canvas; <paramref name="onClose"/> runs when DONE is pressed.</summary>
    public static GameObject Build(Transform canvas, Action? onClose = null)
    {
        var (layer, card) = PanelPieces.Modal(canvas, PanelName, new Vector2(1860, 1040), UiTheme.Accent);
        // Opaque: the screen opens over the settings card, whose captions must not show through.
        card.GameObject.GetComponent<Image>()!.Color = UiTheme.Panel.WithAlpha(0.99f);
        PanelPieces.Title(card, "Title", "CONTROLS", -50, 56);
        var screen = layer.AddComponent<ControlsScreen>();
        layer.AddComponent<BannerFreeScreen>();
        foreach (var (text, x, width) in Headings)
        {
            Place(UiFactory.Label(card, $"{text} Heading", text, 26, new Vector2(width, 40), TextAnchor.MiddleLeft, color: UiTheme.TextMuted), x, -135, width, 40);
        }

        var row = 0;
        foreach (var action in ControlActions.All)
        {
            // Row 0 is at -175, row 1 at -223 and the fourteenth at -799, ending at -841, clear of
            // the message at -862. A fifteenth would start at -847 and run into it.
            var y = Top - (row * RowHeight);
            // The counter goes up only after y has been worked out from it; rows 0, 2, 4 and so on
            // get a stripe.
            if (row++ % 2 == 0)
            {
                var stripe = UiFactory.Picture(card, $"Row {action.Name}", new Vector2(1780, RowHeight), new Color(1, 1, 1, 0.04f));
                stripe.RaycastTarget = false;
                stripe.CornerRadius = 10;
                // Raised by (48 - 42) / 2 = 3, so the cells sit in the middle of the taller
                // stripe.
                Place(stripe, 30, y + ((RowHeight - CellHeight) / 2), 1800, RowHeight);
            }

            // With wrapping off and best fit on, a long caption shrinks to stay on its one line
            // instead of spilling into the next row.
            var name = UiFactory.Label(card, $"Name {action.Name}", action.Caption, Font, new Vector2(330, CellHeight), TextAnchor.MiddleLeft, bold: true);
            name.BestFit = true;
            name.Wrap = false;
            Place(name, 40, y, 330, CellHeight);
            screen.names[action.Name] = name;
            if (action.IsAxis)
            {
                AxisRow(card, screen, action.Name, y);
            }
            else
            {
                ButtonRow(card, screen, action, y);
            }
        }

        var message = UiFactory.Label(card, "Controls Message", "", 30, new Vector2(1700, 40), color: UiTheme.TextMuted);
        message.BestFit = true;
        message.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1700, 40), new Vector2(0, -862));
        screen.message = message;

        var levers = PanelPieces.Button(card, "Levers Button", "Excavator levers: ISO", UiIcon.None, () => LeverCaptions.Toggle(layer.Engine), new Vector2(0.5f, 0), new Vector2(-560, 24),
            UiTheme.PanelLight, 520);
        layer.AddComponent<LeverCaptions>().settingsButton = PanelPieces.CaptionOf(levers);
        PanelPieces.Button(card, "Reset Controls Button", "RESET TO DEFAULTS", UiIcon.Restart, screen.ResetToDefaults, new Vector2(0.5f, 0), new Vector2(0, 24),
            UiTheme.PanelLight, 520);
        // Hides the screen first, so onClose runs with it already inactive; without a callback it
        // just hides.
        var done = PanelPieces.Button(card, "Controls Done Button", "DONE", UiIcon.Check, () =>
        {
            layer.SetActive(false);
            onClose?.Invoke();
        }, new Vector2(0.5f, 0), new Vector2(560, 24), UiTheme.Accent, 420);
        done.IsDefault = true;
        return layer;
    }

    /// <summary>
    /// An axis takes two keys, two second keys and a stick, five cells in all. Its sliders get no
    /// change handler here: the screen reaches them through the AxisTuning added at the end.
    /// </summary>
    private static void AxisRow(Transform card, ControlsScreen screen, string action, float y)
    {
        Cell(card, screen, action, BindingDevice.Keyboard, KeySlot.Negative, $"Key {action} Negative", 380, y, 112);
        Cell(card, screen, action, BindingDevice.Keyboard, KeySlot.Positive, $"Key {action} Positive", 500, y, 112);
        Cell(card, screen, action, BindingDevice.Keyboard, KeySlot.AltNegative, $"Key {action} AltNegative", 640, y, 112);
        Cell(card, screen, action, BindingDevice.Keyboard, KeySlot.AltPositive, $"Key {action} AltPositive", 760, y, 112);
        Cell(card, screen, action, BindingDevice.Stick, KeySlot.Button, $"Stick {action}", 900, y, 230);
        var invert = SmallButton(card, $"Invert {action}", () => screen.ToggleInvert(action), 1145, y, 150);
        var deadZone = Slider(card, $"Dead Zone {action}", 1310, y, 140);
        var deadZoneValue = Value(card, $"Dead Zone Value {action}", 1455, y, 70);
        var sensitivity = Slider(card, $"Sensitivity {action}", 1540, y, 160);
        var sensitivityValue = Value(card, $"Sensitivity Value {action}", 1705, y, 100);
        screen.tunings.Add(new AxisTuning
        {
            Action = action,
            Invert = invert,
            DeadZone = deadZone,
            DeadZoneValue = deadZoneValue,
            Sensitivity = sensitivity,
            SensitivityValue = sensitivityValue,
        });
    }

    /// <summary>
    /// A button action has one key and one pad button, so its second keys, dead zone and
    /// sensitivity columns stay empty. holdCaptions gets an entry only for actions that can toggle,
    /// so a lookup by name may find nothing.
    /// </summary>
    private static void ButtonRow(Transform card, ControlsScreen screen, ControlAction action, float y)
    {
        Cell(card, screen, action.Name, BindingDevice.Keyboard, KeySlot.Button, $"Key {action.Name}", 380, y, 232);
        Cell(card, screen, action.Name, BindingDevice.PadButton, KeySlot.Button, $"Pad {action.Name}", 900, y, 230);
        if (action.CanToggle)
        {
            screen.holdCaptions[action.Name] = SmallButton(card, $"Mode {action.Name}", () => screen.ToggleHold(action.Name), 1145, y, 150);
        }
    }

    private static void Cell(Transform card, ControlsScreen screen, string action, BindingDevice device, KeySlot slot, string name, float x, float y, float width)
    {
        // The button needs a click handler and the cell needs the button's caption, so each wants
        // the other first. The lambda captures the variable, not its value, and by the time of a
        // click it holds the finished cell.
        BindingCell? cell = null;
        var caption = SmallButton(card, name, () => screen.Capture(cell!), x, y, width);
        cell = new BindingCell { Action = action, Device = device, Slot = slot, Caption = caption };
        screen.cells.Add(cell);
    }

    /// <summary>
    /// Returns the caption, not the button, because the text is what the screen changes later; it
    /// is created empty.
    /// </summary>
    private static Text SmallButton(Transform card, string name, Action onClick, float x, float y, float width)
    {
        var button = UiFactory.Button(card, name, "", onClick, new Vector2(width, CellHeight), UiIcon.None, UiTheme.PanelLight);
        Place(button, x, y, width, CellHeight);
        var caption = PanelPieces.CaptionOf(button);
        caption.FontSize = Font;
        return caption;
    }

    private static Slider Slider(Transform card, string name, float x, float y, float width)
    {
        var slider = UiFactory.Slider(card, name, new Vector2(width, 22), 0);
        // The slider is 22 high in a cell of 42, so it goes (42 - 22) / 2 = 10 further down to be
        // centred.
        Place(slider, x, y - ((CellHeight - 22) / 2), width, 22);
        return slider;
    }

    private static Text Value(Transform card, string name, float x, float y, float width)
    {
        var label = UiFactory.Label(card, name, "", 26, new Vector2(width, CellHeight), TextAnchor.MiddleLeft, color: UiTheme.TextMuted);
        Place(label, x, y, width, CellHeight);
        return label;
    }

    private static void Place(Component element, float x, float y, float width, float height) =>
        element.RectTransform().Anchor(TopLeft, new Vector2(width, height), new Vector2(x, y));
}
