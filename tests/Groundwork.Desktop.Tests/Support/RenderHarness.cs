using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Raylib_cs;

namespace Groundwork.Desktop.Tests.Support;

/// <summary>A small real window with the game's renderer, shared by one test class: build a
/// scene, draw one frame, read back what the window shows.</summary>
public sealed class RenderHarness : IDisposable
{
    public const int Width = 320, Height = 180;
    private const int OpenAttempts = 4;

    private TextureLibrary? _textures;
    private SceneRenderer? _renderer;
    private Engine? _engine;

    /// <summary>The window opens on first use, so a run without a display only skips.</summary>
    private SceneRenderer Renderer
    {
        get
        {
            if (_renderer is not null) return _renderer;
            if (!Display.Available) throw new InvalidOperationException("No display.");
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Now and then the virtual display refuses a window while the other test assembly
            // starts its processes; a refused attempt leaves nothing open, so try a few times.
            for (var attempt = 0; attempt < OpenAttempts && !Raylib.IsWindowReady(); attempt++)
            {
                if (attempt > 0) Thread.Sleep(500);
                Raylib.InitWindow(Width, Height, "Groundwork render test");
            }
            // A window that failed to open (display gone) leaves GLFW down, and raylib's frame
            // pacing then spins for ever on a clock that never moves: fail the test instead.
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException($"The render test window could not be opened ({OpenAttempts} attempts).");
            _textures = new TextureLibrary();
            return _renderer = new SceneRenderer(_textures);
        }
    }

    /// <summary>The renderer the captures draw with.</summary>
    internal SceneRenderer SceneRenderer => Renderer;

    /// <summary>Meshes the last capture drew.</summary>
    public int DrawCalls => Renderer.DrawCalls;

    public Engine Engine => _engine ?? throw new InvalidOperationException("No scene built yet.");

    /// <summary>Builds a fresh engine with one scene made by <paramref name="build"/> and runs a frame.</summary>
    public Engine Scene(Action build, System.Numerics.Vector2? screenSize = null)
    {
        _engine?.Dispose();
        var settings = new BuildSettings().Add("Test", build);
        _ = Renderer;
        _engine = new Engine(settings);
        if (screenSize is { } size) _engine.Input.ScreenSize = size;
        _engine.Scenes.LoadImmediately("Test");
        _engine.Step(1f / 60f);
        return _engine;
    }

    /// <summary>Draws through the edge-smoothing pass the window uses without multisampling.</summary>
    public ImageStats CaptureSmoothed()
    {
        using var smoothing = EdgeSmoothing.Create();
        Raylib.BeginDrawing();
        Renderer.Render(Engine, [], Width, Height, smoothing.Begin(Width, Height));
        smoothing.End(Width, Height);
        return ReadAndEnd();
    }

    public ImageStats Capture(params ISceneDrawer[] drawers)
    {
        Raylib.BeginDrawing();
        Renderer.Render(Engine, drawers, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return ReadAndEnd();
    }

    private static ImageStats ReadAndEnd()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try { return ImageStats.From(image); }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        _engine?.Dispose();
        if (_renderer is null) return;
        _renderer.Dispose();
        _textures?.Dispose();
        Raylib.CloseWindow();
    }
}
