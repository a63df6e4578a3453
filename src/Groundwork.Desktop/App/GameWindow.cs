/*
 * Runs the windowed game from opening the window to closing it and yields the run's exit code. Run
 * checks for a display, reads the stored settings, opens the window, begins the session and hands
 * over to Loop. Each turn of Loop feeds input, steps the engine between the hooks, draws, and ends
 * the drawing that Draw began. Hooks and overlays go through Guard, so one that throws does not
 * stop the frame. Teardown has a fixed order: the GameWindow is disposed, then the session ends,
 * and the Raylib window closes last.
 */
using System.Diagnostics;
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>
/// The game's window: reads the devices into the engine, steps it with the real frame time and
/// draws the cameras, then the overlays. F11 (or Alt+Enter) switches full screen, F3 the frame-time readout.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>
    /// Exit code of Run when no window could be opened; Loop returns only 0 or 1, so the cases stay
    /// distinct.
    /// </summary>
    public const int NoWindow = 3;

    private readonly Engine _engine;
    private readonly LaunchOptions _options;
    private readonly InputFeeder _input = new(new RaylibInputDevice());
    private readonly DevicePolling _polling;
    private readonly GameFonts _fonts;
    private readonly TextureLibrary _textures = new();
    private readonly SceneRenderer _renderer;
    private readonly FrameTimeOverlay _frameTime = new();
    private readonly List<ISceneDrawer> _sceneDrawers;
    private readonly List<IOverlayDrawer> _overlays;
    private readonly List<IFrameHook> _hooks;
    /// <summary>
    /// Holds the parts that have thrown. It only silences repeated log entries: a part listed here
    /// is still called on later frames.
    /// </summary>
    private readonly HashSet<object> _failed = [];
    private readonly GraphicsOptions _graphics;
    private readonly WindowMemory _placement;
    /// <summary>
    /// Milliseconds for the readout: _stepMs spans the hooks and all engine steps of a frame,
    /// _drawMs the scene without the overlays.
    /// </summary>
    private float _stepMs, _drawMs;

    private GameWindow(Engine engine, LaunchOptions options, WindowMemory placement)
    {
        _engine = engine;
        _options = options;
        _fonts = GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        _renderer = new SceneRenderer(_textures);
        _polling = new DevicePolling(_input, options);
        // SetFrameCap is bound to the _polling instance here, so _polling has to be assigned
        // first.
        _graphics = new GraphicsOptions(options.UncappedFrameRate, _polling.SetFrameCap);
        _placement = placement;
        var ctx = new DesktopContext(engine, options, _fonts, _textures, _input);
        _sceneDrawers = WindowSubsystems.Scene(ctx);
        // OrderBy is stable, so covers whose Order equals the frame-time readout's stay ahead of
        // it and are drawn beneath it.
        _overlays = [.. WindowSubsystems.LevelCovers(ctx).Append(_frameTime).OrderBy(o => o.Order)];
        _hooks = WindowSubsystems.Hooks(ctx);
    }

    public static int Run(LaunchOptions options)
    {
        if (!DisplayAvailable())
        {
            // Raylib cannot recover from a failed window system start-up, so ask before trying.
            Console.Error.WriteLine("There is no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset). Use --headless to run without one.");
            return NoWindow;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window's multisampling is fixed when it opens, so the player's choice is read first.
        var (graphics, window) = StoredWindow(options);
        // A scene-only picture (a level card's) is drawn off screen: its window stays hidden.
        Raylib.SetConfigFlags(GraphicsOptions.WindowFlags(graphics, options.UncappedFrameRate) | (options.SceneOnly ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(options.WindowSize.Width, options.WindowSize.Height, "Groundwork");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is there a display?). Use --headless to run without one.");
            return NoWindow;
        }
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        // Screenshots and an asked-for --window size open as asked, whatever the player left.
        var asked = options.ScreenshotPath is not null || options.WindowSize != WindowSize.Default;
        // For an asked-for window the stored placement is replaced by fresh settings here, and the
        // finally block skips Remember, so such a run neither uses nor overwrites what the player
        // left.
        var placement = new WindowMemory(asked ? new WindowSettings() : window);
        placement.Restore();
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(DevicePolling.RaylibTargetFps(options));

        // Begun only after the window is ready, so the early returns above have no session to end.
        var engine = GameSession.Begin(options);
        var exitCode = 0;
        try
        {
            // The using disposes the game on leaving the try block, before the finally block runs,
            // so GPU resources are released while the window and the session still exist.
            using var game = new GameWindow(engine, options, placement);
            exitCode = game.Loop();
        }
        finally
        {
            // Comes before End because it still needs the running engine.
            if (!asked) placement.Remember(engine);
            GameSession.End(engine);
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>The graphics and window sections as the last run left them (only read: the game's own settings write them).</summary>
    private static (GraphicsSettings Graphics, WindowSettings Window) StoredWindow(LaunchOptions options)
    {
        var file = Path.Combine(DataFolder.Resolve(options.DataDirectory), SettingsFile.FileName);
        string? text = null;
        // A missing or unreadable file leaves text null, which selects the in-memory settings
        // below instead of stopping the launch.
        try { text = File.Exists(file) ? File.ReadAllText(file) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Settings ({file}) could not be read before the window opened ({e.Message})."); }
        var stored = text is null ? SettingsFile.InMemory() : SettingsFile.FromJson(text);
        return (stored.Section<GraphicsSettings>(GraphicsSettings.SectionName), stored.Section<WindowSettings>(WindowSettings.SectionName));
    }

    /// <summary>
    /// Windows and macOS count as having a display; elsewhere one of the two variables must be
    /// non-empty.
    /// </summary>
    internal static bool DisplayAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private int Loop()
    {
        InputFeeder.AddDefaultAxes(_engine.Input);
        GameSession.OpenFirstScene(_engine, _options);
        var elapsed = 0f;
        var frames = 0;
        var frameStart = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !AppServices.IsQuitRequested)
        {
            // A long stall (window dragged, machine asleep) must not become one huge step.
            var dt = MathF.Min(Raylib.GetFrameTime(), 0.25f);
            // Feed rebuilds the set that WasPressed reads, so it must precede HandleWindowKeys,
            // and the hooks and the step need this frame's input too.
            _input.Feed(_engine.Input);
            HandleWindowKeys();
            var stepStart = Stopwatch.GetTimestamp();
            foreach (var hook in _hooks) Guard(hook, () => hook.BeforeStep(dt));
            _engine.Step(dt);
            // With FramesPerDraw at 3 the engine steps once above and twice here, each by the full
            // dt, while the hooks run once and elapsed grows by a single dt.
            for (var extra = 1; extra < _engine.FramesPerDraw; extra++) _engine.Step(dt);
            foreach (var hook in _hooks) Guard(hook, () => hook.AfterStep(dt));
            _stepMs = (float)Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
            _polling.AfterStep(dt);

            elapsed += dt;
            frames++;
            // elapsed sums the clamped dt, so after a stall it lags behind real time. At 0.25 s a
            // frame, a ScreenshotAt of 1 is reached on the fourth frame.
            var shoot = _options.ScreenshotPath is not null && elapsed >= _options.ScreenshotAt;
            Draw(dt);
            if (shoot)
            {
                var ok = _options.SceneOnly
                    ? Screenshot.SaveScene(_options.ScreenshotPath!, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(),
                        target => _renderer.Render(_engine, _sceneDrawers, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), target))
                    : Screenshot.Save(_options.ScreenshotPath!);
                // Closes the drawing begun in Draw, since this return skips the normal EndDrawing
                // below.
                Raylib.EndDrawing();
                return ok ? 0 : 1;
            }
            _polling.BeforeSwap();
            Raylib.EndDrawing(); // shows the frame and polls the devices
            _polling.AfterSwap();
            if (frames == 1) LaunchTiming.LogFirstFrame();
            var frameEnd = Stopwatch.GetTimestamp();
            // Measured from the end of one frame to the end of the next, so swap and waiting time
            // are included and no gap falls between samples.
            _options.FrameTimeSink?.Invoke(Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds);
            frameStart = frameEnd;
            // Checked after the frame is shown, so even a limit of 0 draws one frame.
            if (_options.Frames is { } maxFrames && frames >= maxFrames) break;
            if (_options.Seconds is { } maxSeconds && elapsed >= maxSeconds) break;
        }
        Log.Info($"Window closed after {frames} frames ({elapsed:0.0} s).");
        return 0;
    }

    private void HandleWindowKeys()
    {
        // Enter must be newly pressed in the frame just fed, while Alt only has to be held.
        var altEnter = _input.WasPressed(Key.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        if (_input.WasPressed(Key.F11) || altEnter) Raylib.ToggleBorderlessWindowed();
        if (_input.WasPressed(Key.F3)) _frameTime.Visible = !_frameTime.Visible;
    }

    /// <summary>Draws the frame; the caller ends it (after a screenshot, if one is due).</summary>
    private void Draw(float dt)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        if (width < 1 || height < 1) return; // minimised: nothing to draw into
        var drawStart = Stopwatch.GetTimestamp();
        // Must run before Smoothing is read, because a changed option disposes the old pass and
        // puts another, or null, in its place.
        _graphics.Apply(GraphicsSettings.For(_engine));
        _placement.Track();
        var smoothing = _graphics.Smoothing;
        if (smoothing is null)
        {
            _renderer.Render(_engine, _sceneDrawers, width, height, betweenPasses: _polling.BetweenPasses);
        }
        else
        {
            // The scene is drawn into the target that Begin returns, and End has to follow before
            // the overlays are drawn.
            _renderer.Render(_engine, _sceneDrawers, width, height, smoothing.Begin(width, height), _polling.BetweenPasses);
            smoothing.End(width, height);
        }
        // Built before _drawMs is updated, so the drawing time shown is that of the previous drawn
        // frame.
        _frameTime.Details = $"game {_stepMs:0.0} ms, drawing {_drawMs:0.0} ms, {_renderer.DrawCalls} draws, {_renderer.MeshesOnGpu} meshes\n"
            + $"{width}x{height} {_graphics.Mode}, scene {_engine.Scenes.ActiveScene.Name}";
        _drawMs = (float)Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        if (_options.SceneOnly) return;
        // Overlays get the screen size, the same measure the input device reports, whereas the
        // scene above uses the render size in pixels.
        var ctx = new OverlayDrawContext(_engine, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), _fonts, _textures, dt);
        foreach (var overlay in _overlays) Guard(overlay, () => overlay.DrawOverlay(ctx));
    }

    /// <summary>A failing drawer or hook is logged once and the frame goes on.</summary>
    private void Guard(object part, Action action)
    {
        // OutOfMemoryException passes through and ends the run; other exceptions stop only this
        // call.
        try { action(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (_failed.Add(part)) Log.Exception(e, $"Running {part.GetType().Name}");
        }
    }

    public void Dispose()
    {
        // Each part is released under its own Guard, so one failing Dispose does not keep the rest
        // from being released.
        foreach (var hook in _hooks) Guard(hook, hook.Dispose);
        // Drawers that hold GPU resources release them while the window still exists.
        foreach (var drawer in _sceneDrawers.Cast<object>().Concat(_overlays).OfType<IDisposable>()) Guard(drawer, drawer.Dispose);
        // The renderer and the drawers were built with the texture library, so it is disposed
        // after them.
        _renderer.Dispose();
        _graphics.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
