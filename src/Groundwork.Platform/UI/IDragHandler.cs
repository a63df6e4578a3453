namespace Groundwork.Platform.UI;

/// <summary>A UI component the player drags (scroll views, sticks).</summary>
public interface IDragHandler
{
    /// <summary>True for controls that follow the pointer from the moment it goes down (sticks);
    /// false for those that wait for a clear movement first, so taps on their content still click (scroll views).</summary>
    bool DragsImmediately => false;

    /// <summary>The pointer held on this control moved far enough to be a drag (or at once, with <see
    /// cref="DragsImmediately"/>).</summary>
    void OnBeginDrag(PointerEventData e) { }
    /// <summary>The dragging pointer moved; <see cref="PointerEventData.Delta"/> holds the movement.</summary>
    void OnDrag(PointerEventData e);
    /// <summary>The dragging pointer was released.</summary>
    void OnEndDrag(PointerEventData e) { }
}
