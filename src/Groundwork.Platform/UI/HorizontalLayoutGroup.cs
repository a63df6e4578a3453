using System.Numerics;

namespace Groundwork.Platform.UI;

/// <summary>Lines the children up from left to right, centred vertically by default.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children, canvas units.</summary>
    /// <value>Default is 0.</value>
    public float Spacing
    {
        get => _spacing;
        set
        {
            if (EqualityComparer<float>.Default.Equals(_spacing, value)) return;
            _spacing = value;
            UiChanged();
        }
    }

    private float _spacing;

    /// <summary>Vertical placement of each child: 0 top, 0.5 middle, 1 bottom.</summary>
    public float ChildAlignment
    {
        get => _childAlignment;
        set
        {
            if (EqualityComparer<float>.Default.Equals(_childAlignment, value)) return;
            _childAlignment = value;
            UiChanged();
        }
    }

    private float _childAlignment = 0.5f;

    /// <summary>When set, every child gets the element's inner height.</summary>
    public bool ExpandChildHeight
    {
        get => _expandChildHeight;
        set
        {
            if (EqualityComparer<bool>.Default.Equals(_expandChildHeight, value)) return;
            _expandChildHeight = value;
            UiChanged();
        }
    }

    private bool _expandChildHeight;

    /// <inheritdoc/>
    protected override void Arrange(RectTransform self, IReadOnlyList<RectTransform> children)
    {
        var inner = self.Size.Y - Padding.Top - Padding.Bottom;
        var x = Padding.Left;
        foreach (var child in children)
        {
            var size = child.Size;
            if (ExpandChildHeight) size.Y = inner;
            var y = Padding.Top + (inner - size.Y) * ChildAlignment;
            Place(child, new Vector2(x, y), size);
            x += size.X + Spacing;
        }
        if (FitContent) FitWidth(self, (children.Count > 0 ? x - Spacing : x) + Padding.Right);
    }
}
