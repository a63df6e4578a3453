using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Scenes;

namespace Groundwork.Platform.Hosting;

/// <summary>
/// Runs the game's frame loop without a window, with a fixed frame time and its own real-time
/// clock, so every run is the same. Tests and the --headless option drive the game through it
/// the way a player would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>A host with a fresh engine for the scenes of <paramref name="build"/>, stepping <paramref
    /// name="frameTime"/> seconds a frame (60 frames a second by default).</summary>
    public HeadlessHost(BuildSettings build, float frameTime = 1f / 60f) : this(new Engine(build), frameTime) { }

    /// <summary>Drives an engine that the caller has already set up.</summary>
    public HeadlessHost(Engine engine, float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Engine = engine;
        // Reuse a keyboard the game set-up already installed rather than feeding the keys twice.
        Keyboard = Engine.Input.AxisSources.OfType<KeyboardAxisSource>().FirstOrDefault() ?? KeyboardAxisSource.WithDrivingDefaults();
        if (!Engine.Input.AxisSources.Contains(Keyboard)) Engine.Input.AxisSources.Add(Keyboard);
        Engine.Input.AxisSources.Add(Script);
    }

    /// <summary>The engine the host drives.</summary>
    public Engine Engine { get; }
    /// <summary>Real seconds each frame is said to last.</summary>
    public float FrameTime { get; set; }
    /// <summary>The driving keys (WASD and arrows) as named axes; hold keys with <see cref="HoldKey"/>.</summary>
    public KeyboardAxisSource Keyboard { get; }
    /// <summary>Axes held by the test or autopilot, added to the engine's axis sources.</summary>
    public ScriptedAxisSource Script { get; } = new();
    /// <summary>Frames run since the host started.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Loads a scene at once and runs one frame, so its components have started.</summary>
    public HeadlessHost StartScene(string name)
    {
        Engine.Scenes.LoadImmediately(name);
        Frames(1);
        return this;
    }

    /// <summary>Loads the scene at <paramref name="buildIndex"/> at once and runs one frame, so its components have
    /// started.</summary>
    public HeadlessHost StartScene(int buildIndex)
    {
        Engine.Scenes.LoadImmediately(buildIndex);
        Frames(1);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> frames of <see cref="FrameTime"/>; returns the host for
    /// chaining.</summary>
    public HeadlessHost Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(FrameTime);
            FramesRun++;
        }
        return this;
    }

    /// <summary>Advances real time by whole frames.</summary>
    public HeadlessHost Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>The name of the scene now running.</summary>
    public string ActiveScene => Engine.Scenes.ActiveScene.Name;

    /// <summary>An active object by name (or path), or null.</summary>
    public GameObject? Find(string name) => Engine.Find(name);

    /// <summary>An object by name, active or not.</summary>
    public GameObject? FindAny(string name) => Engine.FindIncludingInactive(name);

    /// <summary>The active object called <paramref name="name"/> (or at that path); throws, naming the scene, when
    /// there is none.</summary>
    public GameObject Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No active object '{name}' in scene '{ActiveScene}'.");

    /// <summary>Presses a button by its object, as a tap would; fails when the player could not press it.</summary>
    public HeadlessHost Press(string objectName)
    {
        var go = Require(objectName);
        var pressable = go.GetComponent<IPressable>() ?? throw new InvalidOperationException($"'{objectName}' cannot be pressed.");
        if (!pressable.CanPress) throw new InvalidOperationException($"'{objectName}' is not interactable now.");
        pressable.Press();
        return Frames(1);
    }

    /// <summary>Whether the named object is a control a player could press now.</summary>
    public bool CanPress(string objectName) => Find(objectName)?.GetComponent<IPressable>() is { CanPress: true };

    /// <summary>The text the named object shows; throws when it shows none.</summary>
    public string LabelText(string objectName) =>
        Require(objectName).GetComponent<ITextSource>()?.Text ?? throw new InvalidOperationException($"'{objectName}' shows no text.");

    /// <summary>Holds the named axis at <paramref name="value"/> (-1..1) from the next frame on.</summary>
    public HeadlessHost HoldAxis(string axis, float value) { Script.Hold(axis, value); return this; }
    /// <summary>Lets go of the named axis.</summary>
    public HeadlessHost ReleaseAxis(string axis) { Script.Release(axis); return this; }
    /// <summary>Holds <paramref name="key"/> down from the next frame on.</summary>
    public HeadlessHost HoldKey(Key key) { Engine.Input.SetKey(key, true); return this; }
    /// <summary>Lets go of <paramref name="key"/> at the next frame.</summary>
    public HeadlessHost ReleaseKey(Key key) { Engine.Input.SetKey(key, false); return this; }

    /// <summary>Presses and releases a key within the next frame.</summary>
    public HeadlessHost TapKey(Key key)
    {
        Engine.Input.TapKey(key);
        return Frames(1);
    }

    /// <summary>Tears the engine down.</summary>
    public void Dispose() => Engine.Dispose();
}
