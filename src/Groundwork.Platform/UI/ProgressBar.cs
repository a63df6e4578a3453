using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>A bar showing a value between its bounds (0..1 by default); values outside are clamped.</summary>
public sealed class ProgressBar : Component
{
    private float _value;
    private float _min;
    private float _max = 1f;

    /// <summary>The filled picture; its fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    public UiEvent<float> OnValueChanged { get; set; } = new();

    public float MinValue
    {
        get => _min;
        set { _min = value; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set
        {
            var v = float.IsNaN(value) ? _min : Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
            var changed = v != _value;
            _value = v;
            ShowFill();
            if (changed) OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float Normalized => _max == _min ? 0 : (_value - _min) / (_max - _min);

    protected override void Awake() => ShowFill();

    private void ShowFill()
    {
        if (Fill is null) return;
        if (Fill.FillMethod == FillMethod.None) Fill.FillMethod = FillMethod.Horizontal;
        Fill.FillAmount = Normalized;
    }
}
