using System.Numerics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>The F3 readout: frame time (smoothed and worst of the last second), frames per
/// second and what the renderer drew.</summary>
public sealed class FrameTimeOverlay : IOverlayDrawer
{
    private readonly Queue<float> _recent = new();
    private float _smoothed = 1f / 60f;

    /// <summary>Distance from the top in 1080-line reference pixels: the corner buttons and the
    /// level caption end above it.</summary>
    public const float TopOffset = 150f;

    public int Order => 10_000;
    public bool Visible { get; set; }

    /// <summary>Extra lines (draw calls, meshes) filled in by the window.</summary>
    public string Details { get; set; } = "";

    public void DrawOverlay(OverlayDrawContext ctx)
    {
        var dt = ctx.FrameSeconds;
        if (dt > 0)
        {
            _smoothed += (dt - _smoothed) * 0.1f;
            _recent.Enqueue(dt);
            while (_recent.Count > 60) _recent.Dequeue();
        }
        if (!Visible) return;
        var worst = _recent.Count > 0 ? _recent.Max() : dt;
        var text = $"{_smoothed * 1000f:0.0} ms  ({1f / MathF.Max(_smoothed, 1e-4f):0} fps)  worst {worst * 1000f:0.0} ms\n{Details}";
        var size = MathF.Max(18f, 26f * ctx.UiScale);
        var font = ctx.Fonts.Regular(size);
        var measure = Raylib.MeasureTextEx(font, text, size, 0);
        var pad = 10f * MathF.Max(ctx.UiScale, 0.6f);
        // Below the top-left corner controls (back button, level caption), not over them.
        var top = TopOffset * ctx.UiScale;
        Raylib.DrawRectangleRounded(new Rectangle(8, top, measure.X + pad * 2, measure.Y + pad * 2), 0.2f, 6, new Raylib_cs.Color(16, 20, 28, 190));
        Raylib.DrawTextEx(font, text, new Vector2(8 + pad, top + pad), size, 0, new Raylib_cs.Color(235, 240, 245, 255));
    }
}
