using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Setup;

/// <summary>
/// Teaches a machine on the first level that hands it over: beside each on-screen control a key cap
/// names the key (or the stick) that works it, in the bindings in use and for the device the player
/// touched last, until that control has been used once with that machine. What was used stays
/// learnt between runs, so the caps show on a machine's first level and not after.
/// </summary>
public sealed class KeyCapHints : Component
{
    /// <summary>Store keys of the learnt controls start with this, then the machine, the axis and the way.</summary>
    public const string StoredPrefix = "learnt.";

    /// <summary>One key cap: the axes and ways of its control, the cap's label and the control it sits by.</summary>
    public sealed record Cap(GameObject Control, (string Axis, int Way)[] Moves, Text Label, GameObject Shown);

    public List<Cap> caps = [];

    private bool pad;

    /// <summary>Whether the caps read the gamepad's sticks (the pad was touched last) rather than keys.</summary>
    public bool ShowsPad => pad;

    protected override void Update()
    {
        var machine = ExcavatorManager.currentplayer?.Name;
        NoteDevice();
        var scheme = ControlBindings.Current(Engine);
        foreach (var cap in caps)
        {
            var open = machine is not null && cap.Control.ActiveInHierarchy;
            var left = 0;
            foreach (var move in cap.Moves)
            {
                if (!open || Learnt(machine!, move))
                {
                    continue;
                }

                left++;
                if (MathF.Sign(Input.GetAxis(move.Axis)) == move.Way)
                {
                    PlayerPrefs.SetInt(Key(machine!, move), 1);
                }
            }

            var show = left > 0;
            if (cap.Shown.ActiveSelf != show)
            {
                cap.Shown.SetActive(show);
            }

            if (show && CaptionChanged(cap, scheme))
            {
                cap.Label.Value = string.Join(" ", cap.Moves.Select(m => Caption(scheme.Axis(m.Axis), m.Way)).Distinct());
            }
        }
    }

    // Asked every frame: the store keys are made once per machine and move, and a cap's caption is
    // written again only when what it names (the device, a binding) has changed.
    private readonly Dictionary<(string Machine, string Axis, int Way), string> keys = [];
    private readonly Dictionary<Cap, int[]> captionInputs = new(ReferenceEqualityComparer.Instance);

    private bool Learnt(string machine, (string Axis, int Way) move) => PlayerPrefs.GetInt(Key(machine, move)) == 1;

    private string Key(string machine, (string Axis, int Way) move)
    {
        if (!keys.TryGetValue((machine, move.Axis, move.Way), out var key))
        {
            keys[(machine, move.Axis, move.Way)] = key = $"{StoredPrefix}{machine}.{move.Axis}{(move.Way > 0 ? "+" : "-")}";
        }

        return key;
    }

    private bool CaptionChanged(Cap cap, ControlScheme scheme)
    {
        if (!captionInputs.TryGetValue(cap, out var inputs))
        {
            captionInputs[cap] = inputs = new int[cap.Moves.Length + 1];
            inputs[0] = -1;
        }

        var changed = false;
        Note(inputs, 0, pad ? 1 : 0, ref changed);
        for (var i = 0; i < cap.Moves.Length; i++)
        {
            var (axis, way) = cap.Moves[i];
            var binding = scheme.Axis(axis);
            Note(inputs, i + 1, pad ? (int)binding.Stick : (int)(way > 0 ? binding.Positive : binding.Negative), ref changed);
        }

        return changed;
    }

    private static void Note(int[] inputs, int at, int value, ref bool changed)
    {
        changed |= inputs[at] != value;
        inputs[at] = value;
    }

    /// <summary>The last device to move an axis or press a button decides which names the caps show.</summary>
    private void NoteDevice()
    {
        var state = Engine.Input;
        KeyboardAxisSource? keyboard = null;
        GamepadAxisSource? sticks = null;
        foreach (var source in state.AxisSources)
        {
            keyboard ??= source as KeyboardAxisSource;
            sticks ??= source as GamepadAxisSource;
        }

        foreach (var cap in caps)
        {
            foreach (var move in cap.Moves)
            {
                if (keyboard?.GetAxis(move.Axis, state) is not null and not 0f)
                {
                    pad = false;
                    return;
                }

                if (sticks?.GetAxis(move.Axis, state) is not null and not 0f)
                {
                    pad = true;
                    return;
                }
            }
        }
    }

    // The on-screen control's own arrow says which way; the cap names the key, or the stick.
    private string Caption(AxisBinding binding, int way) => !pad
        ? ControlActions.KeyName(way > 0 ? binding.Positive : binding.Negative)
        : binding.Stick switch
        {
            GamepadAxis.LeftX or GamepadAxis.LeftY => "L stick",
            GamepadAxis.RightX or GamepadAxis.RightY => "R stick",
            GamepadAxis.LeftTrigger => "LT",
            GamepadAxis.RightTrigger => "RT",
            _ => ControlActions.StickName(binding.Stick),
        };
}
