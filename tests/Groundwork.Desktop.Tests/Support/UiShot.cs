/*
 * Renders one overlay frame per Take and returns its pixels, keeping fonts and textures from the
 * first call for later ones. It opens no window, so the harness must have opened its own before
 * Take, and this object must be disposed before that window closes.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.UI;
using Groundwork.Platform.Core;
using Raylib_cs;

namespace Groundwork.Desktop.Tests.Support;

/// <summary>Draws an engine's UI over black in the render harness's window and reads the pixels back.</summary>
public sealed class UiShot : IDisposable
{
    private readonly UiDrawer _drawer = new();
    private GameFonts? _fonts;
    private TextureLibrary? _textures;

    public ImageStats Take(Engine engine)
    {
        _fonts ??= GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        _textures ??= new TextureLibrary();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        _drawer.DrawOverlay(new OverlayDrawContext(engine, new Vector2(RenderHarness.Width, RenderHarness.Height), _fonts, _textures, 1 / 60f));
        // Raylib queues draws in a batch; without this flush the read below could miss the last
        // ones.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try { return ImageStats.From(image); }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        _drawer.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
    }
}
