using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>A bar showing a value between its bounds (0..1 by default); values outside are clamped.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>The filled picture; its fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes.</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    // Auto-backed so an instantiated copy of a bar keeps its range and value.
    /// <summary>The value of an empty bar.</summary>
    /// <value>Default is 0.</value>
    public float MinValue
    {
        get;
        set { field = value; Reclamp(); }
    }

    /// <summary>The value of a full bar.</summary>
    /// <value>Default is 1.</value>
    public float MaxValue
    {
        get;
        set { field = value; Reclamp(); }
    } = 1f;

    // Brings the value into a changed range, with the same events as setting it.
    private void Reclamp()
    {
        var current = Value;
        Value = current;
    }

    /// <summary>The bar's value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>; the fill follows
    /// it.</summary>
    public float Value
    {
        get;
        set
        {
            var v = float.IsNaN(value) ? MinValue : Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            var changed = v != field;
            field = v;
            ShowFill();
            if (changed) OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Fill from zero rather than from the minimum (a bar for a signed value such as a stick axis).</summary>
    public bool FillFromZero
    {
        get;
        set { field = value; ShowFill(); }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float Normalized => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);

    /// <inheritdoc/>
    protected override void Awake() => ShowFill();

    private void ShowFill()
    {
        if (Fill is null) return;
        if (Fill.FillMethod == FillMethod.None) Fill.FillMethod = FillMethod.Horizontal;
        if (!FillFromZero || MaxValue == MinValue)
        {
            Fill.FillOffset = 0;
            Fill.FillAmount = Normalized;
            return;
        }
        var zero = Math.Clamp((0 - MinValue) / (MaxValue - MinValue), 0, 1);
        Fill.FillOffset = MathF.Min(zero, Normalized);
        Fill.FillAmount = MathF.Abs(Normalized - zero);
    }
}
