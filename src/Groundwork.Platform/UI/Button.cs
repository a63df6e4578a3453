using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// A pressable control. Clicks and taps (and Enter on the focused or default button) raise
/// <see cref="OnClick"/>; the look follows the state through the target picture's tint.
/// Buttons make no sound of their own: the screens that own them do.
/// </summary>
public sealed class Button : Component, IPressable, IPointerHandler
{
    /// <summary>Whether the button takes presses; a non-interactable button shows its disabled tint.</summary>
    /// <value>Default is true.</value>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised once per completed press (release over the button, Enter while focused or default, or <see
    /// cref="Press"/>).</summary>
    public UiEvent OnClick { get; set; } = new();

    /// <summary>Tints multiplied onto the target picture for each <see cref="State"/>.</summary>
    /// <value>Default is <see cref="ButtonColors.Default"/>.</value>
    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>The picture whose tint shows the state; the image on the same object when null.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Enter presses this button when nothing has the focus.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Whether the pointer is over the button (set by the event system).</summary>
    public bool IsHovered { get; internal set; }
    /// <summary>Whether a press that started on the button is still held.</summary>
    public bool IsHeldDown { get; internal set; }
    /// <summary>Whether the button has the keyboard and pad focus (Enter presses it).</summary>
    public bool HasFocus => IsAttached && Engine.GetSystem<EventSystem>()?.Focused == this;

    /// <summary>Active, enabled, interactable and not inside a non-interactable <see cref="CanvasGroup"/>.</summary>
    public bool CanPress => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(GameObject);

    bool IPointerHandler.IsInteractable => CanPress;

    /// <summary>The look the button shows now: disabled, pressed, highlighted (hovered or focused) or normal.</summary>
    public ButtonState State =>
        !CanPress ? ButtonState.Disabled
        : IsHeldDown ? ButtonState.Pressed
        : IsHovered || HasFocus ? ButtonState.Highlighted
        : ButtonState.Normal;

    /// <summary>Raises the click, as a tap would; nothing happens while the button cannot be pressed.</summary>
    public void Press()
    {
        if (!CanPress) return;
        // A replay notes the press, or, while it plays, lets through only its own and the viewer's.
        if (IsAttached && Engine.Input.Tape is { } tape && !PassesReplay && !tape.Press(Path)) return;
        OnClick.Invoke();
    }

    /// <summary>Works whatever a replay does: the replay viewer's own buttons.</summary>
    public bool PassesReplay { get; set; }

    /// <summary>The button's place in the scene, as <see cref="Engine.Find"/> reads it.</summary>
    public string Path
    {
        get
        {
            var path = GameObject.Name;
            for (var t = Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
            return path;
        }
    }

    /// <summary>Presses the button as a replay's press, past the replay's gate.</summary>
    internal void PressFromReplay()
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

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsHovered = false;
        IsHeldDown = false;
        ApplyTint();
    }

    /// <inheritdoc/>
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
