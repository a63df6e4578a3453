using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Physics;

namespace Groundwork.Tests.Monkey;

/// <summary>Plays like a player who presses anything: random buttons, clicks, drags, keys, wheel
/// turns and held axes, seeded so a failure can be replayed. Reports the first thing a player
/// should never meet: a logged error, a position that is not a number, or a game stopped at time
/// scale 0 with nothing on screen that could start it again.</summary>
internal sealed class Monkey(HeadlessHost host, int seed, Action? whenLeft = null, string? home = null)
{
    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.E, Key.C, Key.G,
        Key.I, Key.K, Key.J, Key.L, Key.T, Key.Y, Key.H, Key.Escape, Key.Enter, Key.Tab, Key.F1,
    ];

    private static readonly string[] Axes = ["Horizontal", "Vertical", "Joystick Move X", "Joystick Move Y", "Loader_Vertical_1", "Loader_Vertical_2"];

    private readonly Random random = new(seed);
    private int stoppedFrames;

    /// <summary>Frames played by the last <see cref="Play"/>, the player's own and the second each
    /// return to the home scene takes.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Plays for <paramref name="seconds"/>, every one of them: thrown out of the home scene
    /// (a menu button, the exit dialog's quit) it goes back in and plays on. Returns what went wrong, or null.</summary>
    public string? Play(float seconds)
    {
        using var log = Log.Capture();
        var frames = (int)(seconds / host.FrameTime);
        var start = host.FramesRun;
        FramesPlayed = 0;
        for (var frame = 0; frame < frames;)
        {
            var action = random.Next(100);
            var length = 1 + random.Next(30);
            var what = Act(action, length);
            for (var i = 0; i < length && frame < frames; i++, frame++)
            {
                if (what.During is { } during) during(i);
                host.Frames(1);
                if (Fault(log, what.Name, frame) is { } fault) return fault;
                if (AppServices.IsQuitRequested) break; // the player chose to quit: start again below
            }
            what.After?.Invoke();
            if (AppServices.IsQuitRequested)
            {
                Restart();
            }
            else if (home is not null && host.ActiveScene != home && whenLeft is not null)
            {
                host.Seconds(1f); // let the scene that was chosen open, then go back in
                whenLeft();
            }

            FramesPlayed = host.FramesRun - start;
        }

        return null;
    }

    // As a player who quit and starts the game again: the quit is forgotten and the home scene opens.
    private void Restart()
    {
        var (backend, reachability) = (AppServices.Backend, AppServices.ReachabilityOverride);
        AppServices.Reset(backend);
        AppServices.ReachabilityOverride = reachability;
        whenLeft?.Invoke();
    }

    private (string Name, Action<int>? During, Action? After) Act(int action, int length)
    {
        var input = host.Engine.Input;
        switch (action)
        {
            case < 30:
                var buttons = host.Engine.FindObjectsOfType<IPressable>(false).Where(p => p.CanPress).ToArray();
                if (buttons.Length == 0) return ("wait", null, null);
                var button = buttons[random.Next(buttons.Length)];
                button.Press();
                return ($"press {(button as Component)?.GameObject.Name}", null, null);
            case < 45:
                var at = RandomPoint(input);
                input.PointerPosition = at;
                input.TapMouseButton(random.Next(2));
                return ($"click at {at}", null, null);
            case < 55:
                var from = RandomPoint(input);
                var to = RandomPoint(input);
                var mouse = random.Next(2);
                return ($"drag {from} to {to}",
                    i =>
                    {
                        input.PointerPosition = Vector2.Lerp(from, to, (i + 1f) / length);
                        input.SetMouseButton(mouse, true);
                    },
                    () => input.SetMouseButton(mouse, false));
            case < 75:
                var key = Keys[random.Next(Keys.Length)];
                if (random.Next(3) == 0)
                {
                    input.TapKey(key);
                    return ($"tap {key}", null, null);
                }

                return ($"hold {key}", _ => input.SetKey(key, true), () => input.SetKey(key, false));
            case < 80:
                input.PointerPosition = RandomPoint(input);
                var scroll = (float)(random.NextDouble() * 6 - 3);
                return ($"wheel {scroll:0.0}", _ => input.ScrollDelta = scroll, null);
            case < 97:
                var axis = Axes[random.Next(Axes.Length)];
                var value = (float)(random.NextDouble() * 2 - 1);
                host.HoldAxis(axis, value);
                return ($"hold {axis} at {value:0.00}", null, () => host.ReleaseAxis(axis));
            default:
                return ("wait", null, null);
        }
    }

    private Vector2 RandomPoint(InputState input) =>
        new((float)random.NextDouble() * input.ScreenSize.X, (float)random.NextDouble() * input.ScreenSize.Y);

    private string? Fault(LogCapture log, string action, int frame)
    {
        var where = $"in '{host.ActiveScene}' at frame {frame} after '{action}' (seed {seed})";
        if (log.Entries.FirstOrDefault(e => e.Level >= LogLevel.Error) is { } error)
            return $"error logged {where}: {error.Message}";
        if (frame % 10 == 0)
        {
            foreach (var body in host.Engine.FindObjectsOfType<Rigidbody>(false))
            {
                var p = body.Transform.Position;
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                    return $"'{body.GameObject.Name}' is at {p} {where}";
            }
        }

        // Stopped and nothing to press: a player has no way on. (A pause opens its panel first.)
        var stopped = Time.TimeScale == 0 && !host.Engine.FindObjectsOfType<IPressable>(false).Any(p => p.CanPress);
        stoppedFrames = stopped ? stoppedFrames + 1 : 0;
        return stoppedFrames > 120 ? $"time stands still with nothing to press {where}" : null;
    }
}
