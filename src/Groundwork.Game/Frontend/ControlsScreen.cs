/*
 * Edits the live control scheme through binding cells, axis sliders and toggles. Capture marks one
 * cell as waiting and suspends the input actions; from the next frame on, Update passes raw input
 * to Listen, which tries it on the scheme and gives the outcome to Bind. A refusal leaves the cell
 * waiting, while success saves the scheme and ends the wait through StopWaiting, which also lifts
 * the suspension. Show rewrites captions and the message line on every update from the scheme and
 * the current notice, but slider positions are set only by ShowTuning.
 */
using System.Globalization;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The controls screen: press a binding, then the key, gamepad button or stick to put there. A
/// binding another action already uses in the same situation is refused and the message says
/// which; Backspace clears a key slot and Esc stops waiting. Every change is kept at once.
/// </summary>
public sealed class ControlsScreen : Component
{
    /// <summary>
    /// None is left out because it stands for an empty slot and, in Listen, for no key pressed.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private static readonly GamepadAxis[] Sticks = [GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY];

    /// <summary>How far a stick must move to be taken for the binding.</summary>
    public const float StickCaptureDeflection = 0.6f;

    public const string WaitingForKey = "Press a key (Backspace clears, Esc stops waiting)";
    public const string WaitingForPad = "Press a gamepad button (Esc stops waiting)";
    public const string WaitingForStick = "Move a stick (Esc stops waiting)";

    public Text? message;
    public List<BindingCell> cells = [];
    public List<AxisTuning> tunings = [];
    public Dictionary<string, Text> holdCaptions = [];
    public Dictionary<string, Text> names = [];

    private BindingCell? _waiting;
    /// <summary>
    /// Frame in which the wait began. Input is read only in later frames, so the press that chose
    /// the cell is not taken as its binding.
    /// </summary>
    private int _waitingSince;
    private string? _notice;
    private bool _noticeIsRefusal;

    /// <summary>The cell waiting for its input, or null.</summary>
    public BindingCell? Waiting => _waiting;

    /// <summary>
    /// Looked up on each use. Callers change the returned object in place and look it up again to
    /// save it, so they rely on Current handing back the same scheme.
    /// </summary>
    private ControlScheme Scheme => ControlBindings.Current(Engine);

    /// <summary>Waits for the input to put in this cell (pressing it again stops waiting).</summary>
    public void Capture(BindingCell cell)
    {
        LevelSounds.Click();
        if (_waiting == cell)
        {
            StopWaiting(null);
            return;
        }

        _waiting = cell;
        _waitingSince = Engine.Clock.FrameCount;
        // Keeps a captured press from also triggering the action it is bound to; StopWaiting has
        // to run to lift this.
        Engine.Input.Actions.Suspended = true;
        Say(cell.Device switch
        {
            BindingDevice.Keyboard => WaitingForKey,
            BindingDevice.PadButton => WaitingForPad,
            _ => WaitingForStick,
        }, refusal: false);
    }

    public void ToggleInvert(string action)
    {
        LevelSounds.Click();
        var axis = Scheme.Axis(action);
        axis.Invert = !axis.Invert;
        Keep();
    }

    public void ToggleHold(string action)
    {
        LevelSounds.Click();
        var button = Scheme.Button(action);
        button.Toggle = !button.Toggle;
        Keep();
    }

    public void ResetToDefaults()
    {
        LevelSounds.Click();
        // Runs before the closing Say, because ending the wait clears the notice.
        StopWaiting(null);
        Scheme.ResetToDefaults();
        Keep();
        ShowTuning();
        Say("Every control is back to its factory setting.", refusal: false);
    }

    protected override void OnEnable()
    {
        _notice = null;
        ShowTuning();
        foreach (var tuning in tunings)
        {
            var action = tuning.Action;
            // Cleared first because OnEnable runs at each showing; otherwise one drag would call
            // Tune several times after the screen is reopened.
            tuning.DeadZone.OnValueChanged.RemoveAllListeners();
            // Dragging only applies the value to the live controls; the settings file is written
            // when the slider commits.
            tuning.DeadZone.OnValueChanged.AddListener(v => Tune(action, deadZone: AxisTuning.DeadZoneAt(v)));
            tuning.DeadZone.OnCommitted.RemoveAllListeners();
            tuning.DeadZone.OnCommitted.AddListener(_ => Keep());
            tuning.Sensitivity.OnValueChanged.RemoveAllListeners();
            tuning.Sensitivity.OnValueChanged.AddListener(v => Tune(action, sensitivity: AxisTuning.SensitivityAt(v)));
            tuning.Sensitivity.OnCommitted.RemoveAllListeners();
            tuning.Sensitivity.OnCommitted.AddListener(_ => Keep());
        }
    }

    /// <summary>
    /// Leaving the screen during a capture must end the wait, or the input actions would stay
    /// suspended.
    /// </summary>
    protected override void OnDisable() => StopWaiting(null);

    protected override void Update()
    {
        if (_waiting is { } cell && Engine.Clock.FrameCount > _waitingSince)
        {
            Listen(cell);
        }

        Show();
    }

    private void Listen(BindingCell cell)
    {
        var input = Engine.Input;
        // Esc can itself be bound, but only in a key cell of the Pause action, where it passes on
        // to the key search below.
        if (input.GetKeyDown(Key.Escape) && !(cell.Device == BindingDevice.Keyboard && cell.Action == ControlActions.Pause))
        {
            StopWaiting(null);
            return;
        }

        switch (cell.Device)
        {
            case BindingDevice.Keyboard:
                // Tested before the general key search, so Backspace empties the slot and cannot
                // be bound here.
                if (input.GetKeyDown(Key.Backspace))
                {
                    Bind(Scheme.TryBindKey(cell.Action, cell.Slot, Key.None));
                }
                else if (Keys.FirstOrDefault(input.GetKeyDown) is var key and not Key.None)
                {
                    Bind(Scheme.TryBindKey(cell.Action, cell.Slot, key));
                }

                break;
            case BindingDevice.PadButton:
                if (PadButtons.FirstOrDefault(input.GetGamepadButtonDown) is var pad and not GamepadButton.Unknown)
                {
                    Bind(Scheme.TryBindPad(cell.Action, pad));
                }

                break;
            case BindingDevice.Stick:
                // Read before the attempt, since a swap hands this stick to the other action and
                // the message has to name it.
                var previous = Scheme.Axis(cell.Action).Stick;
                foreach (var stick in Sticks)
                {
                    // Either direction counts: -0.7 passes, 0.5 does not. Only the first axis in
                    // Sticks order that passes is tried in a frame.
                    if (MathF.Abs(input.GetGamepadAxis(stick)) >= StickCaptureDeflection)
                    {
                        var refusal = Scheme.TryBindStick(cell.Action, stick, out var swapped);
                        Bind(refusal, swapped is null ? null : $"Saved. {swapped} now on {ControlActions.StickName(previous)}.");
                        break;
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Takes the scheme's answer: null means the binding was accepted, any text is the reason it
    /// was not.
    /// </summary>
    private void Bind(string? refusal, string? saved = null)
    {
        if (refusal is not null)
        {
            // The player sees why and may try another input; the cell keeps waiting.
            Say(refusal, refusal: true);
            return;
        }

        Keep();
        StopWaiting(saved ?? "Saved.");
    }

    private void StopWaiting(string? notice)
    {
        _waiting = null;
        Engine.Input.Actions.Suspended = false;
        Say(notice, refusal: false);
    }

    /// <summary>
    /// Changes only the value passed in: null leaves a setting alone, while 0 is still applied.
    /// </summary>
    private void Tune(string action, float? deadZone = null, float? sensitivity = null)
    {
        var axis = Scheme.Axis(action);
        if (deadZone is { } d) axis.DeadZone = d;
        if (sensitivity is { } s) axis.Sensitivity = s;
        ControlBindings.Apply(Engine, Scheme);
    }

    private void Keep() => ControlSettings.Save(Engine, Scheme);

    private void Say(string? text, bool refusal)
    {
        _notice = text;
        _noticeIsRefusal = refusal;
    }

    private void ShowTuning()
    {
        foreach (var tuning in tunings)
        {
            var axis = Scheme.Axis(tuning.Action);
            // Set without notice so that placing the slider does not run Tune and write the
            // converted value back into the scheme.
            tuning.DeadZone.SetWithoutNotify(AxisTuning.SliderForDeadZone(axis.DeadZone));
            tuning.Sensitivity.SetWithoutNotify(AxisTuning.SliderForSensitivity(axis.Sensitivity));
        }
    }

    private void Show()
    {
        var scheme = Scheme;
        foreach (var cell in cells)
        {
            cell.Caption.Value = cell == _waiting ? "…" : CaptionOf(cell, scheme);
        }

        foreach (var tuning in tunings)
        {
            var axis = scheme.Axis(tuning.Action);
            tuning.Invert.Value = axis.Invert ? "Inverted" : "Normal";
            // A dead zone of 0.15 reads 15% and a sensitivity of 1.5 reads 1.50x, whatever the
            // system's number format.
            tuning.DeadZoneValue.Value = (axis.DeadZone * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
            tuning.SensitivityValue.Value = axis.Sensitivity.ToString("0.00", CultureInfo.InvariantCulture) + "x";
        }

        foreach (var (action, caption) in holdCaptions)
        {
            caption.Value = scheme.Button(action).Toggle ? "Toggle" : "Hold";
        }

        string? conflict = null;
        foreach (var (action, label) in names)
        {
            var clash = scheme.ConflictOf(action);
            label.Color = clash is null ? UiTheme.TextMain : UiTheme.Danger;
            // Each clashing name turns red, but only the first clash met supplies the message.
            if (clash is not null) conflict ??= $"{ControlActions.Find(action)!.Caption}: {clash}. Rebind one of them.";
        }

        if (message is null) return;
        // A notice hides the conflict text until it is cleared, for instance by reopening the
        // screen; the names stay red meanwhile.
        message.Value = _notice ?? conflict ?? "Press a binding to change it.";
        message.Color = _noticeIsRefusal || (_notice is null && conflict is not null) ? UiTheme.Danger : UiTheme.TextMuted;
    }

    /// <summary>
    /// An axis action holds keys by slot, so Slot picks one; a button action has a single key and
    /// ignores Slot. Pad cells therefore need a button action and stick cells an axis action.
    /// </summary>
    private static string CaptionOf(BindingCell cell, ControlScheme scheme) => cell.Device switch
    {
        BindingDevice.Keyboard => ControlActions.KeyName(ControlActions.Find(cell.Action)!.IsAxis
            ? scheme.Axis(cell.Action).KeyIn(cell.Slot)
            : scheme.Button(cell.Action).Key),
        BindingDevice.PadButton => ControlActions.PadName(scheme.Button(cell.Action).Pad),
        _ => ControlActions.StickName(scheme.Axis(cell.Action).Stick),
    };
}
