namespace Groundwork.Platform.UI;

/// <summary>A UI component that reacts to the pointer. The event system calls the topmost one under the pointer.</summary>
public interface IPointerHandler
{
    /// <summary>False while the control does not take input (a locked button): it still blocks what lies beneath.</summary>
    bool IsInteractable => true;

    /// <summary>The pointer came over the control.</summary>
    void OnPointerEnter(PointerEventData e) { }
    /// <summary>The pointer left the control.</summary>
    void OnPointerExit(PointerEventData e) { }
    /// <summary>The pointer went down on the control.</summary>
    void OnPointerDown(PointerEventData e) { }
    /// <summary>The pointer that went down on the control was released, over it or not.</summary>
    void OnPointerUp(PointerEventData e) { }
    /// <summary>The pointer went down and came up on the control without dragging: a click or tap.</summary>
    void OnPointerClick(PointerEventData e) { }
}
