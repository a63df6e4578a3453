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
            var left = open ? cap.Moves.Where(m => !Learnt(machine!, m)).ToArray() : [];
            foreach (var move in left)
            {
                if (MathF.Sign(Input.GetAxis(move.Axis)) == move.Way)
                {
                    PlayerPrefs.SetInt(Key(machine!, move), 1);
                }
            }

            var show = left.Length > 0;
            if (cap.Shown.ActiveSelf != show)
            {
                cap.Shown.SetActive(show);
            }

            if (show)
            {
                cap.Label.Value = string.Join(" ", cap.Moves.Select(m => Caption(scheme.Axis(m.Axis), m.Way)).Distinct());
            }
        }
    }

    private static bool Learnt(string machine, (string Axis, int Way) move) => PlayerPrefs.GetInt(Key(machine, move)) == 1;

    private static string Key(string machine, (string Axis, int Way) move) => $"{StoredPrefix}{machine}.{move.Axis}{(move.Way > 0 ? "+" : "-")}";

    /// <summary>The last device to move an axis or press a button decides which names the caps show.</summary>
    private void NoteDevice()
    {
        var state = Engine.Input;
        var keys = state.AxisSources.OfType<KeyboardAxisSource>().FirstOrDefault();
        var sticks = state.AxisSources.OfType<GamepadAxisSource>().FirstOrDefault();
        foreach (var move in caps.SelectMany(c => c.Moves))
        {
            if (keys?.GetAxis(move.Axis, state) is not null and not 0f)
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
