using System.Diagnostics;
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Replays;

/// <summary>
/// The controls of a replay being watched: pause, 1x / 2x / 4x, a free camera (W/A/S/D or the arrows
/// to fly, R and F to rise and sink, the right mouse button held to look round) beside the game's own
/// view, and the way out. It shows when the replay has parted from the recording.
/// </summary>
public sealed class ReplayViewer : Component
{
    public const string Watching = "REPLAY: BEST RUN";

    /// <summary>Free camera speed, metres per drawn frame at 1x (about 12 m/s).</summary>
    private const float FlyStep = 0.2f;

    /// <summary>Degrees the free camera turns per pixel of mouse movement.</summary>
    private const float LookPerPixel = 0.2f;

    public LevelRecording? recording;
    public Text? status;
    public Text? speedCaption;
    public Text? pauseCaption;
    public Camera? freeCamera;
    public Action? onExit;

    /// <summary>Most recorded frames stepped for one drawn frame, catching up with real time.</summary>
    private const int MostFramesPerDraw = 12;

    private int speed = 1;
    private double owed;
    private long lastDraw;
    private float yaw;
    private float pitch = 15f;
    private Vector2 lastPointer;

    /// <summary>How many times real time the replay plays: 1, 2 or 4.</summary>
    public int Speed => speed;

    public bool Paused => recording?.Player is { Paused: true };

    public bool Flying => freeCamera is { GameObject.ActiveSelf: true };

    public void TogglePause()
    {
        if (recording?.Player is { } player)
        {
            player.Paused = !player.Paused;
        }
    }

    /// <summary>Steps through 1x, 2x and 4x.</summary>
    public void NextSpeed() => speed = speed >= 4 ? 1 : speed * 2;

    public void ToggleCamera()
    {
        if (freeCamera is null)
        {
            return;
        }

        if (!Flying && Camera.Main is { } view)
        {
            // The free camera starts where the game's view is.
            freeCamera.Transform.Position = view.Transform.Position;
            var forward = view.Transform.Forward;
            yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        }

        freeCamera.GameObject.SetActive(!Flying);
    }

    public void Exit()
    {
        Engine.FramesPerDraw = 1;
        onExit?.Invoke();
    }

    protected override void OnDestroy() => Engine.FramesPerDraw = 1;

    protected override void Update()
    {
        Pace();
        if (status is not null)
        {
            status.Value = recording is { Mismatch: true, Player: { } played } ? LevelRecording.NoLongerMatches(played.Replay.Header)
                : recording?.Player is { Finished: true } ? Watching + " - THE END"
                : Watching;
        }

        speedCaption?.Value = $"{Speed}x";
        pauseCaption?.Value = Paused ? "PLAY" : "PAUSE";
        if (Flying)
        {
            Fly();
        }
    }

    /// <summary>Plays as many recorded frames per drawn frame as keep up with real time at the chosen
    /// speed, whatever the window's frame rate.</summary>
    private void Pace()
    {
        var now = Stopwatch.GetTimestamp();
        owed -= Time.UnscaledDeltaTime;
        var real = lastDraw == 0 ? 0 : Stopwatch.GetElapsedTime(lastDraw, now).TotalSeconds;
        if (real < 0.002 && lastDraw != 0)
        {
            return; // another frame of the same drawn frame
        }

        lastDraw = now;
        owed = Paused ? 0 : Math.Clamp(owed + (Math.Min(real, 0.25) * speed), 0, 1);
        var step = Math.Max(Time.UnscaledDeltaTime, 1 / 120f);
        Engine.FramesPerDraw = Paused ? 1 : Math.Clamp((int)Math.Round(owed / step), 1, MostFramesPerDraw);
    }

    /// <summary>Raw keys and the mouse: the bound actions belong to the replay.</summary>
    private void Fly()
    {
        var input = Engine.Input;
        var pointer = input.PointerPosition;
        if (input.GetMouseButton(1))
        {
            var moved = pointer - lastPointer;
            yaw += moved.X * LookPerPixel;
            pitch = Math.Clamp(pitch + (moved.Y * LookPerPixel), -85f, 85f);
        }

        lastPointer = pointer;
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var move = (Axis(input, Key.W, Key.Up, Key.S, Key.Down) * forward) + (Axis(input, Key.D, Key.Right, Key.A, Key.Left) * right)
            + (Axis(input, Key.R, Key.PageUp, Key.F, Key.PageDown) * Vector3.UnitY);
        var camera = freeCamera!.Transform;
        camera.Rotation = rotation;
        camera.Position += move * FlyStep;
    }

    private static float Axis(InputState input, Key plus, Key plusToo, Key minus, Key minusToo) =>
        (input.GetKey(plus) || input.GetKey(plusToo) ? 1 : 0) - (input.GetKey(minus) || input.GetKey(minusToo) ? 1 : 0);
}
