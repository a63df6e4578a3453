using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// A value 0..1 the player sets by pressing or dragging along a track: a filled picture shows
/// the value and a knob sits at it. The value changes live while dragging; the release commits it
/// (for storing). The left and right keys step it while the pointer is over it.
/// </summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler
{
    /// <summary>Step of one press of the left or right key.</summary>
    public const float KeyStep = 0.1f;

    /// <summary>The filled picture that shows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, moved along the track to the value.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Whether the player can drag the knob or step it with the arrow keys.</summary>
    /// <value>Default is true.</value>
    public bool Interactable { get; set; } = true;

    /// <summary>Every change of the value, live while the player drags.</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>The value the player settled on: pointer released or key pressed.</summary>
    public UiEvent<float> OnCommitted { get; set; } = new();

    /// <summary>0..1; values outside are clamped, not-a-number reads as 0.</summary>
    public float Value
    {
        get;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var changed = v != field;
            field = v;
            Show();
            if (changed) OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Shows a value without telling the listeners (filling the slider from the stored setting).</summary>
    public void SetWithoutNotify(float value)
    {
        var listeners = OnValueChanged;
        OnValueChanged = new UiEvent<float>();
        Value = value;
        OnValueChanged = listeners;
    }

    bool IPointerHandler.IsInteractable => Interactable;
    bool IDragHandler.DragsImmediately => true;

    void IPointerHandler.OnPointerDown(PointerEventData e) => Follow(e.Position);
    void IPointerHandler.OnPointerUp(PointerEventData e) => Commit();
    void IDragHandler.OnDrag(PointerEventData e) => Follow(e.Position);
    void IDragHandler.OnEndDrag(PointerEventData e) => Commit();

    /// <inheritdoc/>
    protected override void Awake() => Show();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!Interactable || EventSystem.For(Engine).Hovered != this) return;
        var step = Engine.Input.GetKeyDown(Input.Key.Right) ? KeyStep : Engine.Input.GetKeyDown(Input.Key.Left) ? -KeyStep : 0f;
        if (step == 0f) return;
        Value = MathF.Round((Value + step) / KeyStep) * KeyStep;
        Commit();
    }

    private void Follow(Vector2 pointer)
    {
        if (!Interactable || GameObject.GetComponent<RectTransform>() is not { } rect) return;
        var screen = rect.ScreenRect;
        if (screen.Width <= 0) return;
        Value = (pointer.X - screen.X) / screen.Width;
    }

    private void Commit()
    {
        if (Interactable) OnCommitted.Invoke(Value);
    }

    private void Show()
    {
        if (Fill is not null)
        {
            Fill.FillMethod = FillMethod.Horizontal;
            Fill.FillAmount = Value;
        }
        if (Knob is not null)
        {
            Knob.AnchorMin = new Vector2(Value, 0.5f);
            Knob.AnchorMax = new Vector2(Value, 0.5f);
        }
    }
}
