namespace Groundwork.Platform.UI;

/// <summary>A UI component the player drags (scroll views, sticks).</summary>
public interface IDragHandler
{
    /// <summary>True for controls that follow the pointer from the moment it goes down (sticks);
    /// false for those that wait for a clear movement first, so taps on their content still click (scroll views).</summary>
    bool DragsImmediately => false;

    void OnBeginDrag(PointerEventData e) { }
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e) { }
}
