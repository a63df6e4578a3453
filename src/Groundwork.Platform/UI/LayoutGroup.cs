using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// Places the active children of its element; they keep their own sizes unless the layout sets them.
/// With <see cref="FitContent"/> the element grows or shrinks to hold them (scroll view content).
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Room left free inside the group's edges, canvas units.</summary>
    /// <value>Default is no padding.</value>
    public UiPadding Padding
    {
        get => _padding;
        set
        {
            if (EqualityComparer<UiPadding>.Default.Equals(_padding, value)) return;
            _padding = value;
            UiChanged();
        }
    }

    private UiPadding _padding;

    /// <summary>Resize this element to its children along the layout's direction.</summary>
    public bool FitContent
    {
        get => _fitContent;
        set
        {
            if (EqualityComparer<bool>.Default.Equals(_fitContent, value)) return;
            _fitContent = value;
            UiChanged();
        }
    }

    private bool _fitContent;

    /// <summary>Positions the children now (the event system also does this every frame).</summary>
    public void Apply()
    {
        if (GetComponent<RectTransform>() is not { } self) return;
        var children = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rt && rt.GetComponent<LayoutIgnore>() is null)
                children.Add(rt);
        }

        Arrange(self, children);
    }

    /// <summary>Places <paramref name="children"/> (the active child elements, in order) inside <paramref
    /// name="self"/>.</summary>
    protected abstract void Arrange(RectTransform self, IReadOnlyList<RectTransform> children);

    /// <summary>Puts a child's rectangle at an offset from the parent's top-left corner (x right, y down).</summary>
    protected static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(topLeft.X + size.X * child.Pivot.X, -(topLeft.Y + size.Y * (1 - child.Pivot.Y)));
    }

    /// <summary>Resizes a fitted element along one direction, keeping its left or top edge in place.</summary>
    protected static void FitWidth(RectTransform self, float width)
    {
        var before = self.Size.X;
        self.SizeDelta += new Vector2(width - before, 0);
        self.AnchoredPosition += new Vector2((width - before) * self.Pivot.X, 0);
    }

    /// <summary>Grows or shrinks <paramref name="self"/> to <paramref name="height"/> canvas units, keeping its top
    /// edge where it is.</summary>
    protected static void FitHeight(RectTransform self, float height)
    {
        var before = self.Size.Y;
        self.SizeDelta += new Vector2(0, height - before);
        self.AnchoredPosition -= new Vector2(0, (height - before) * (1 - self.Pivot.Y));
    }
}
