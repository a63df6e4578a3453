using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.UI;
using Image = Groundwork.Platform.UI.Image;
using Text = Groundwork.Platform.UI.Text;

namespace Groundwork.Desktop.UI;

/// <summary>
/// Draws every canvas over the 3D image, lowest sorting order first, each in the same order the
/// event system hits it: pictures, labels, corner maps, and a ring round the focused button.
/// </summary>
public sealed class UiDrawer : IOverlayDrawer, IDisposable
{
    private readonly ClipStack _clips = new();
    private readonly SpriteCache _sprites = new();
    private GameFonts? _fonts;
    private ImagePainter? _images;
    private TextPainter? _texts;
    private MinimapPainter? _maps;
    private float _textScale = 1f;

    // Titles are large already; grown, they would run off the screen.
    private const float TitleSize = 60f;

    public int Order => 1000;

    public void DrawOverlay(OverlayDrawContext ctx)
    {
        if (!ReferenceEquals(_fonts, ctx.Fonts))
        {
            _fonts = ctx.Fonts;
            _texts = new TextPainter(ctx.Fonts);
            _maps = new MinimapPainter(ctx.Fonts);
        }
        _sprites.Use(ctx.Textures);
        _images ??= new ImagePainter(_sprites, _clips);
        // The player's text size; labels that shrink to fit still fit their boxes.
        _textScale = UiDisplay.For(ctx.Engine).TextScale;
        try
        {
            foreach (var canvas in UiTree.Canvases(ctx.Engine))
            {
                foreach (var element in UiTree.Walk(canvas))
                    Paint(element);
            }
        }
        finally
        {
            _clips.Set(null);
        }
    }

    private void Paint(UiElement element)
    {
        var rect = element.ScreenRect;
        if (element.Clip is { } clip && (clip.Width <= 0 || clip.Height <= 0 || rect.Intersect(clip).Width <= 0)) return;
        _clips.Set(element.Clip);
        var scale = element.Scale;
        var rotation = element.Rotation;
        foreach (var component in element.Rect.GameObject.Components)
        {
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case Image image: _images!.Paint(image, rect, scale, rotation); break;
                case Text text: _texts!.Paint(text, rect, scale, text.FontSize >= TitleSize ? 1f : _textScale); break;
                case Minimap map: _maps!.Paint(map, rect, scale); break;
                case Button { HasFocus: true } button: FocusRing(button, rect, scale); break;
            }
        }
    }

    private static void FocusRing(Button button, UiRect rect, float scale)
    {
        var radius = (button.GetComponent<Image>()?.CornerRadius ?? 0) * scale;
        var pad = 6 * scale;
        UiPaint.RoundedOutline(rect.Inflate(pad), radius + pad, MathF.Max(2, 4 * scale), UiPaint.ToRaylib(UiTheme.TextMain, 0.9f));
    }

    public void Dispose() => _sprites.Dispose();
}
