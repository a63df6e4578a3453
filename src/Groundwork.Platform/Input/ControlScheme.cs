namespace Groundwork.Platform.Input;

/// <summary>
/// The player's bindings of every action in <see cref="ControlActions.All"/>: keys and a stick per
/// named axis, a key and a gamepad button per button action. It is a settings section; a new
/// scheme holds the factory bindings. A key or gamepad button that another action already uses in
/// the same situation is refused with a message saying so; sticks are swapped instead.
/// </summary>
public sealed class ControlScheme
{
    /// <summary>The axis actions by axis name.</summary>
    public Dictionary<string, AxisBinding> Axes { get; set; } = ControlActions.All.Where(a => a.IsAxis).ToDictionary(a => a.Name, a => a.DefaultAxis!.Copy());

    /// <summary>The button actions by name.</summary>
    public Dictionary<string, ButtonBinding> Buttons { get; set; } = ControlActions.All.Where(a => !a.IsAxis).ToDictionary(a => a.Name, a => a.DefaultButton!.Copy());

    /// <summary>The factory layout the bindings were made on (<see cref="ControlActions.Layout"/>);
    /// files written before it was kept have none (0), and <see cref="Repair"/> brings them up to date.</summary>
    /// <value>Default is 0.</value>
    public int Layout { get; set; }

    /// <summary>A deep copy, for editing without touching the scheme in use.</summary>
    public ControlScheme Copy() => new()
    {
        Axes = Axes.ToDictionary(p => p.Key, p => p.Value.Copy()),
        Buttons = Buttons.ToDictionary(p => p.Key, p => p.Value.Copy()),
        Layout = Layout,
    };

    /// <summary>The binding of an axis action (its factory binding if the scheme lacks it).</summary>
    public AxisBinding Axis(string name) =>
        Axes.TryGetValue(name, out var b) ? b : Axes[name] = (ControlActions.Find(name)?.DefaultAxis ?? new AxisBinding()).Copy();

    /// <summary>The binding of a button action (its factory binding if the scheme lacks it).</summary>
    public ButtonBinding Button(string name) =>
        Buttons.TryGetValue(name, out var b) ? b : Buttons[name] = (ControlActions.Find(name)?.DefaultButton ?? new ButtonBinding()).Copy();

    /// <summary>Every action back to its factory binding.</summary>
    public void ResetToDefaults()
    {
        var fresh = new ControlScheme();
        Axes = fresh.Axes;
        Buttons = fresh.Buttons;
        Layout = ControlActions.Layout;
    }

    /// <summary>
    /// Puts a key in an action's slot. Returns null when done, or why not: the key is kept for the
    /// menus, or another action read in the same situation already has it. <see cref="Key.None"/> clears the slot.
    /// </summary>
    public string? TryBindKey(string action, KeySlot slot, Key key)
    {
        var target = ControlActions.Find(action) ?? throw new ArgumentException($"No action '{action}'.", nameof(action));
        if (key != Key.None && ControlActions.ReservedKeys.Contains(key))
        {
            return $"{ControlActions.KeyName(key)} is kept for the menus (Enter, Tab, F3 and F11 cannot be bound).";
        }

        if (key != Key.None && KeyUsers(key).FirstOrDefault(u => Clashes(target, u.Action) && (u.Action != target || u.Slot != slot)) is { Action: not null } user)
        {
            return user.Action == target
                ? $"{ControlActions.KeyName(key)} already works the other way of {target.Caption}: pick another key."
                : $"{ControlActions.KeyName(key)} is already {user.Action.Caption}: pick another key, or give {user.Action.Caption} another key first.";
        }

        if (target.IsAxis) Axis(action).SetKey(slot == KeySlot.Button ? KeySlot.Positive : slot, key);
        else Button(action).Key = key;
        return null;
    }

    /// <summary>Gives a button action a gamepad button; null when done, else why not.</summary>
    public string? TryBindPad(string action, GamepadButton pad)
    {
        var target = ControlActions.Find(action) ?? throw new ArgumentException($"No action '{action}'.", nameof(action));
        if (target.IsAxis) return $"{target.Caption} is worked by a stick.";
        if (pad != GamepadButton.Unknown && ControlActions.ReservedPadButtons.Contains(pad))
        {
            return $"{ControlActions.PadName(pad)} is kept for the menus (A and the d-pad cannot be bound).";
        }

        var user = ControlActions.All.FirstOrDefault(a => a != target && !a.IsAxis && Clashes(target, a) && pad != GamepadButton.Unknown && Button(a.Name).Pad == pad);
        if (user is not null) return $"{ControlActions.PadName(pad)} is already {user.Caption}: pick another button, or give {user.Caption} another first.";
        Button(action).Pad = pad;
        return null;
    }

    /// <summary>Gives an axis action a stick axis; null when done, else why not (see the overload).</summary>
    public string? TryBindStick(string action, GamepadAxis stick) => TryBindStick(action, stick, out _);

    /// <summary>
    /// Gives an axis action a stick axis. A gamepad has only four stick axes and every one is in
    /// use, so the actions that have <paramref name="stick"/> in the same situation take this
    /// action's old stick instead, when that clashes with nothing else (<paramref name="swapped"/>
    /// names them). Null when done, else why not.
    /// </summary>
    public string? TryBindStick(string action, GamepadAxis stick, out string? swapped)
    {
        swapped = null;
        var target = ControlActions.Find(action) ?? throw new ArgumentException($"No action '{action}'.", nameof(action));
        if (!target.IsAxis) return $"{target.Caption} is worked by a button.";
        var own = Axis(action).Stick;
        if (own == stick) return null;
        var users = ControlActions.All.Where(a => a != target && a.IsAxis && Clashes(target, a) && Axis(a.Name).Stick == stick).ToList();
        var blocked = users.FirstOrDefault(u => ControlActions.All.Any(a =>
            a != target && !users.Contains(a) && a.IsAxis && Clashes(u, a) && Axis(a.Name).Stick == own));
        if (blocked is not null)
        {
            return $"{ControlActions.StickName(stick)} is already {blocked.Caption}, which cannot take {ControlActions.StickName(own)} in its place: move {blocked.Caption} first.";
        }

        foreach (var user in users) Axis(user.Name).Stick = own;
        Axis(action).Stick = stick;
        if (users.Count > 0) swapped = string.Join(" and ", users.Select(u => u.Caption));
        return null;
    }

    /// <summary>Pairs of actions read in the same situation that share a key, a button or a stick (a hand-edited file can hold them).</summary>
    public IEnumerable<(ControlAction First, ControlAction Second, string Input)> Conflicts()
    {
        var actions = ControlActions.All;
        for (var i = 0; i < actions.Count; i++)
        {
            for (var j = i + 1; j < actions.Count; j++)
            {
                var (a, b) = (actions[i], actions[j]);
                if (!Clashes(a, b)) continue;
                var shared = KeysOf(a).Intersect(KeysOf(b)).Select(ControlActions.KeyName).ToList();
                if (a.IsAxis && b.IsAxis && Axis(a.Name).Stick == Axis(b.Name).Stick) shared.Add(ControlActions.StickName(Axis(a.Name).Stick));
                if (!a.IsAxis && !b.IsAxis && Button(a.Name).Pad is var pad and not GamepadButton.Unknown && pad == Button(b.Name).Pad) shared.Add(ControlActions.PadName(pad));
                if (shared.Count > 0) yield return (a, b, string.Join(", ", shared));
            }
        }
    }

    /// <summary>The conflicts that involve one action, as one line for the player, or null.</summary>
    public string? ConflictOf(string action)
    {
        var lines = Conflicts().Where(c => c.First.Name == action || c.Second.Name == action)
            .Select(c => $"{c.Input} also {(c.First.Name == action ? c.Second : c.First).Caption}").ToList();
        return lines.Count == 0 ? null : string.Join("; ", lines);
    }

    /// <summary>
    /// Makes a scheme read from a file whole: actions it lacks get their factory binding, names that
    /// are no action are dropped, and a key, button or stick that does not exist (or is kept for
    /// the menus) goes back to its factory value. Returns one line per value put back.
    /// </summary>
    public List<string> Repair(string path)
    {
        var repaired = new List<string>();
        Axes ??= [];
        Buttons ??= [];
        foreach (var name in Axes.Keys.Where(n => ControlActions.Find(n) is not { IsAxis: true }).ToList())
        {
            Axes.Remove(name);
            repaired.Add($"{path}.Axes[{name}] is not an axis of the game; it is ignored");
        }

        foreach (var name in Buttons.Keys.Where(n => ControlActions.Find(n) is not { IsAxis: false }).ToList())
        {
            Buttons.Remove(name);
            repaired.Add($"{path}.Buttons[{name}] is not a button action of the game; it is ignored");
        }

        foreach (var action in ControlActions.All)
        {
            if (action.IsAxis) RepairAxis(action, $"{path}.Axes[{action.Name}]", repaired);
            else RepairButton(action, $"{path}.Buttons[{action.Name}]", repaired);
        }

        MoveToLayout();
        return repaired;
    }

    /// <summary>
    /// The swing moved from the right hand (J / L, right stick) to the left lever (A / D, left
    /// stick) when the levers were put in the standard's places. A swing still on the old factory
    /// binding follows; one the player chose is theirs and stays.
    /// </summary>
    private void MoveToLayout()
    {
        if (Layout >= ControlActions.Layout) return;
        var swing = Axis(ControlActions.Swing);
        if (swing is { Negative: Key.J, Positive: Key.L, AltNegative: Key.None, AltPositive: Key.None, Stick: GamepadAxis.RightX })
        {
            var factory = ControlActions.Find(ControlActions.Swing)!.DefaultAxis!;
            (swing.Negative, swing.Positive, swing.Stick) = (factory.Negative, factory.Positive, factory.Stick);
        }

        Layout = ControlActions.Layout;
    }

    private void RepairAxis(ControlAction action, string path, List<string> repaired)
    {
        if (!Axes.TryGetValue(action.Name, out var binding) || binding is null)
        {
            Axes[action.Name] = action.DefaultAxis!.Copy();
            return;
        }

        foreach (var slot in new[] { KeySlot.Negative, KeySlot.Positive, KeySlot.AltNegative, KeySlot.AltPositive })
        {
            var key = binding.KeyIn(slot);
            if (Usable(key)) continue;
            var fallback = action.DefaultAxis!.KeyIn(slot);
            binding.SetKey(slot, fallback);
            repaired.Add($"{path}.{slot} = {key} is not a key that can be bound; the default {ControlActions.KeyName(fallback)} is used");
        }

        if (!Enum.IsDefined(binding.Stick))
        {
            repaired.Add($"{path}.Stick = {(int)binding.Stick} is not a stick; the default {action.DefaultAxis!.Stick} is used");
            binding.Stick = action.DefaultAxis!.Stick;
        }
    }

    private void RepairButton(ControlAction action, string path, List<string> repaired)
    {
        if (!Buttons.TryGetValue(action.Name, out var binding) || binding is null)
        {
            Buttons[action.Name] = action.DefaultButton!.Copy();
            return;
        }

        if (!Usable(binding.Key))
        {
            repaired.Add($"{path}.Key = {binding.Key} is not a key that can be bound; the default {ControlActions.KeyName(action.DefaultButton!.Key)} is used");
            binding.Key = action.DefaultButton!.Key;
        }

        if (!Enum.IsDefined(binding.Pad) || ControlActions.ReservedPadButtons.Contains(binding.Pad))
        {
            repaired.Add($"{path}.Pad = {binding.Pad} is not a gamepad button that can be bound; the default {action.DefaultButton!.Pad} is used");
            binding.Pad = action.DefaultButton!.Pad;
        }

        if (binding.Toggle && !action.CanToggle) binding.Toggle = false;
    }

    private static bool Usable(Key key) => key == Key.None || (Enum.IsDefined(key) && !ControlActions.ReservedKeys.Contains(key));

    private static bool Clashes(ControlAction a, ControlAction b) => (a.Scope & b.Scope) != 0;

    private IEnumerable<Key> KeysOf(ControlAction action)
    {
        if (!action.IsAxis)
        {
            if (Button(action.Name).Key != Key.None) yield return Button(action.Name).Key;
            yield break;
        }

        var b = Axis(action.Name);
        foreach (var key in new[] { b.Negative, b.Positive, b.AltNegative, b.AltPositive })
            if (key != Key.None) yield return key;
    }

    private IEnumerable<(ControlAction Action, KeySlot Slot)> KeyUsers(Key key)
    {
        foreach (var action in ControlActions.All)
        {
            if (!action.IsAxis)
            {
                if (Button(action.Name).Key == key) yield return (action, KeySlot.Button);
                continue;
            }

            var b = Axis(action.Name);
            foreach (var slot in new[] { KeySlot.Negative, KeySlot.Positive, KeySlot.AltNegative, KeySlot.AltPositive })
                if (b.KeyIn(slot) == key) yield return (action, slot);
        }
    }
}
