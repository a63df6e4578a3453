namespace Groundwork.Platform.UI;

/// <summary>A UI component that reacts to the pointer. The event system calls the topmost one under the pointer.</summary>
public interface IPointerHandler
{
    /// <summary>False while the control does not take input (a locked button): it still blocks what lies beneath.</summary>
    bool IsInteractable => true;

    void OnPointerEnter(PointerEventData e) { }
    void OnPointerExit(PointerEventData e) { }
    void OnPointerDown(PointerEventData e) { }
    void OnPointerUp(PointerEventData e) { }
    void OnPointerClick(PointerEventData e) { }
}
