using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.TouchControls;

/// <summary>
/// An on-screen button that acts while held (a pedal, a lever): it feeds a named axis with a fixed
/// value and reports going down and up. Sliding off it lets go.
/// </summary>
public sealed class HoldButton : Component, ITouchAxisControl, IPointerHandler, IPressable
{
    private TouchAxisSource? _source;
    private bool _pointerHeld;
    private int _tapUntilFrame = -1;

    /// <summary>The axis fed while held, or null for a plain hold-button.</summary>
    public string? Axis { get; set; }

    /// <summary>What the axis reads while held.</summary>
    public float AxisValue { get; set; } = 1f;

    /// <summary>Whether the button takes presses.</summary>
    /// <value>Default is true.</value>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised when a press starts.</summary>
    public UiEvent OnDown { get; set; } = new();
    /// <summary>Raised when the press ends.</summary>
    public UiEvent OnUp { get; set; } = new();

    /// <summary>Whether the button is held now (a tap holds it for one frame).</summary>
    public bool IsHeld => _pointerHeld || Time.FrameCount <= _tapUntilFrame;

    /// <summary>Active, enabled, interactable and not inside a non-interactable group.</summary>
    public bool CanPress => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(GameObject);

    bool IPointerHandler.IsInteractable => CanPress;

    float ITouchAxisControl.AxisValue(string axis) =>
        IsActiveAndEnabled && IsHeld && axis == Axis ? AxisValue : 0;

    /// <summary>A short tap: held for this frame and the next.</summary>
    public void Press()
    {
        if (!CanPress) return;
        var wasHeld = IsHeld;
        _tapUntilFrame = Time.FrameCount + 1;
        if (!wasHeld) OnDown.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEventData e) => SetHeld(true);
    void IPointerHandler.OnPointerUp(PointerEventData e) => SetHeld(false);
    void IPointerHandler.OnPointerExit(PointerEventData e) => SetHeld(false);

    private void SetHeld(bool held)
    {
        if (held == _pointerHeld) return;
        var was = IsHeld;
        _pointerHeld = held;
        if (!was && IsHeld) OnDown.Invoke();
        else if (was && !IsHeld) OnUp.Invoke();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_tapUntilFrame >= 0 && Time.FrameCount > _tapUntilFrame)
        {
            _tapUntilFrame = -1;
            if (!_pointerHeld) OnUp.Invoke();
        }
        if (GetComponent<Image>() is { } face) face.Tint = IsHeld ? ButtonColors.Default.Pressed : CanPress ? ButtonColors.Default.Normal : ButtonColors.Default.Disabled;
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
        SetHeld(false);
        _tapUntilFrame = -1;
    }
}
