using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.TouchControls;

/// <summary>
/// An on-screen stick: press inside its ring and drag; the knob follows the pointer up to the
/// rim, and the deflection (right and up positive, length at most 1) feeds two named axes.
/// It springs back to the centre when let go.
/// </summary>
public sealed class TouchStick : Component, ITouchAxisControl, IPointerHandler, IDragHandler
{
    private Vector2 _value;
    private TouchAxisSource? _source;

    /// <summary>The named axis the stick's sideways deflection feeds.</summary>
    /// <value>Default is "Horizontal".</value>
    public string HorizontalAxis { get; set; } = "Horizontal";
    /// <summary>The named axis the stick's up-down deflection feeds (up is +1).</summary>
    /// <value>Default is "Vertical".</value>
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>The moving knob, a child of the stick.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Travel of the knob in canvas units; half the stick's width when 0.</summary>
    public float Radius { get; set; }

    /// <summary>Deflections shorter than this read as 0.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>Deflection, each axis -1..1.</summary>
    public Vector2 Value => _value;
    /// <summary>Whether a finger or the pointer holds the stick.</summary>
    public bool IsHeld { get; private set; }

    float ITouchAxisControl.AxisValue(string axis)
    {
        if (!IsActiveAndEnabled) return 0;
        var v = _value.Length() < DeadZone ? Vector2.Zero : _value;
        return (axis == HorizontalAxis ? v.X : 0) + (axis == VerticalAxis ? v.Y : 0);
    }

    bool IDragHandler.DragsImmediately => true;

    void IPointerHandler.OnPointerDown(PointerEventData e) { IsHeld = true; Follow(e.Position); }
    void IPointerHandler.OnPointerUp(PointerEventData e) => Release();
    void IDragHandler.OnDrag(PointerEventData e) => Follow(e.Position);
    void IDragHandler.OnEndDrag(PointerEventData e) => Release();

    /// <summary>Sets the deflection directly (autopilots, tests); clamped to the unit circle.</summary>
    public void SetValue(Vector2 value)
    {
        _value = value.Length() > 1 ? Vector2.Normalize(value) : value;
        MoveKnob();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _source = TouchAxisSource.For(Engine.Require());
        _source.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _source?.Unregister(this);
        Release();
    }

    private void Follow(Vector2 screenPoint)
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        var rect = rt.ScreenRect;
        var radiusPx = EffectiveRadius(rt) * rt.ScreenScale;
        if (radiusPx <= 0) return;
        var d = (screenPoint - rect.Center) / radiusPx;
        SetValue(new Vector2(d.X, -d.Y)); // screen y grows downwards
    }

    private float EffectiveRadius(RectTransform rt) => Radius > 0 ? Radius : rt.Size.X / 2;

    private void Release()
    {
        IsHeld = false;
        SetValue(Vector2.Zero);
    }

    private void MoveKnob()
    {
        if (Knob is null || GetComponent<RectTransform>() is not { } rt) return;
        Knob.AnchoredPosition = _value * EffectiveRadius(rt);
    }
}
