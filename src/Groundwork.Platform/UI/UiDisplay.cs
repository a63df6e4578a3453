using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>How the window draws the UI of one engine, as the game decides it: the renderer reads these and applies
/// no rule of its own.</summary>
public sealed class UiDisplay
{
    /// <summary>The smallest and largest text scale.</summary>
    public const float MinTextScale = 0.5f, MaxTextScale = 3f;

    private float textScale = 1f;

    /// <summary>Factor on the size of every label (labels that shrink to fit still fit their boxes).</summary>
    /// <value>Default is 1.</value>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a number or outside 0.5 to 3.</exception>
    public float TextScale
    {
        get => textScale;
        set => textScale = Check.InRange(value, MinTextScale, MaxTextScale, nameof(TextScale));
    }

    /// <summary>The display settings of <paramref name="engine"/>.</summary>
    public static UiDisplay For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Local<UiDisplay>();
    }
}
