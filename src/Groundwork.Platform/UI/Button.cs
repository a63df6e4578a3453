using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// A pressable control. Clicks and taps (and Enter on the focused or default button) raise
/// <see cref="OnClick"/>; the look follows the state through the target picture's tint.
/// Buttons make no sound of their own: the screens that own them do.
/// </summary>
public sealed class Button : Component, IPressable, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; set; } = new();

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>The picture whose tint shows the state; the image on the same object when null.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Enter presses this button when nothing has the focus.</summary>
    public bool IsDefault { get; set; }

    public bool IsHovered { get; internal set; }
    public bool IsHeldDown { get; internal set; }
    public bool HasFocus => IsAttached && Engine.GetSystem<EventSystem>()?.Focused == this;

    public bool CanPress => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(GameObject);

    bool IPointerHandler.IsInteractable => CanPress;

    public ButtonState State =>
        !CanPress ? ButtonState.Disabled
        : IsHeldDown ? ButtonState.Pressed
        : IsHovered || HasFocus ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>Raises the click, as a tap would; nothing happens while the button cannot be pressed.</summary>
    public void Press()
    {
        if (CanPress) OnClick.Invoke();
    }

    void IPointerHandler.OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        IsHeldDown = Engine.GetSystem<EventSystem>()?.IsPressing(this) == true; // slid back onto the button it pressed
    }
    void IPointerHandler.OnPointerExit(PointerEventData e) { IsHovered = false; IsHeldDown = false; }
    void IPointerHandler.OnPointerDown(PointerEventData e) => IsHeldDown = true;
    void IPointerHandler.OnPointerUp(PointerEventData e) => IsHeldDown = false;

    void IPointerHandler.OnPointerClick(PointerEventData e)
    {
        Engine.GetSystem<EventSystem>()?.SetFocus(null);
        Press();
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsHeldDown = false;
        ApplyTint();
    }

    protected override void LateUpdate() => ApplyTint();

    /// <summary>Shows the current state on the target picture.</summary>
    public void ApplyTint()
    {
        var target = TargetGraphic ?? GetComponent<Image>();
        if (target is null) return;
        target.Tint = State switch
        {
            ButtonState.Disabled => Colors.Disabled,
            ButtonState.Pressed => Colors.Pressed,
            ButtonState.Highlighted => Colors.Highlighted,
            _ => Colors.Normal,
        };
    }
}
