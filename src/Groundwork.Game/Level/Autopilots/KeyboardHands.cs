using Groundwork.Platform.Input;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// Plays an autopilot's axes the way a person at a keyboard can: every axis is one key each way,
/// so it reads only -1, 0 or +1; what the autopilot decides reaches the keys a reaction time late;
/// and a key once pressed stays down for a short tap at least. The autopilot keeps its own control
/// law and writes to <see cref="Intent"/>; the game reads this source.
/// </summary>
public sealed class KeyboardHands(ScriptedAxisSource intent) : IAxisSource
{
    /// <summary>How late a decision reaches the fingers, seconds.</summary>
    public const float ReactionSeconds = 0.2f;

    /// <summary>The shortest press of a key, seconds.</summary>
    public const float TapSeconds = 0.12f;

    /// <summary>An axis asked for this far or more presses its key; less leaves it up.</summary>
    public const float PressFrom = 0.3f;

    private readonly Dictionary<string, Finger> fingers = [];
    private float now;

    /// <summary>What the autopilot would hold, analogue, before the hands play it.</summary>
    public ScriptedAxisSource Intent { get; } = intent;

    /// <summary>The key an axis reads as now: -1, 0 or +1.</summary>
    public float GetAxis(string axis, InputState state) => fingers.TryGetValue(axis, out var finger) ? finger.Down : 0;

    /// <summary>Moves the hands on by <paramref name="seconds"/>: takes the autopilot's present
    /// wish for every axis and plays the wish of a reaction time ago onto the keys.</summary>
    public void Play(float seconds)
    {
        now += seconds;
        foreach (var axis in Intent.HeldAxes)
        {
            if (!fingers.ContainsKey(axis))
            {
                fingers[axis] = new Finger();
            }
        }

        foreach (var (axis, finger) in fingers)
        {
            finger.Wishes.Enqueue((now, Key(Intent.ValueOf(axis))));
            while (finger.Wishes.TryPeek(out var due) && due.At <= now - ReactionSeconds)
            {
                finger.Wish = finger.Wishes.Dequeue().Key;
            }

            var tapping = finger.Down != 0 && now - finger.PressedAt < TapSeconds;
            if (finger.Wish != finger.Down && !tapping)
            {
                finger.Down = finger.Wish;
                finger.PressedAt = now;
            }
        }
    }

    private static sbyte Key(float value) => value >= PressFrom ? (sbyte)1 : value <= -PressFrom ? (sbyte)-1 : (sbyte)0;

    private sealed class Finger
    {
        public readonly Queue<(float At, sbyte Key)> Wishes = new();
        public sbyte Wish;
        public sbyte Down;
        public float PressedAt;
    }
}
