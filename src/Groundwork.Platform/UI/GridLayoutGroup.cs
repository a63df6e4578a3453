using System.Numerics;

namespace Groundwork.Platform.UI;

/// <summary>
/// Places the children in equal cells. With a fixed row count the grid fills column by column and
/// grows to the right (a horizontally scrolling list of level buttons); with a fixed column count
/// it fills row by row and grows downwards; otherwise as many columns as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell, canvas units; children are resized to it.</summary>
    /// <value>Default is (100, 100).</value>
    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            if (EqualityComparer<Vector2>.Default.Equals(_cellSize, value)) return;
            _cellSize = value;
            UiChanged();
        }
    }

    private Vector2 _cellSize = new(100, 100);
    /// <summary>Gap between cells along X and Y, canvas units.</summary>
    /// <value>Default is (0, 0).</value>
    public Vector2 Spacing
    {
        get => _spacing;
        set
        {
            if (EqualityComparer<Vector2>.Default.Equals(_spacing, value)) return;
            _spacing = value;
            UiChanged();
        }
    }

    private Vector2 _spacing;
    /// <summary>How the cells are counted into columns and rows.</summary>
    /// <value>Default is <see cref="GridConstraint.Flexible"/>.</value>
    public GridConstraint Constraint
    {
        get => _constraint;
        set
        {
            if (EqualityComparer<GridConstraint>.Default.Equals(_constraint, value)) return;
            _constraint = value;
            UiChanged();
        }
    }

    private GridConstraint _constraint;

    /// <summary>The rows (fixed row count) or columns (fixed column count).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            if (EqualityComparer<int>.Default.Equals(_constraintCount, value)) return;
            _constraintCount = value;
            UiChanged();
        }
    }

    private int _constraintCount = 2;

    /// <inheritdoc/>
    protected override void Arrange(RectTransform self, IReadOnlyList<RectTransform> children)
    {
        int columns, rows;
        var n = children.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                columns = Math.Max(1, (n + rows - 1) / rows);
                break;
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                rows = Math.Max(1, (n + columns - 1) / columns);
                break;
            default:
                var width = self.Size.X - Padding.Left - Padding.Right;
                columns = Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
                rows = Math.Max(1, (n + columns - 1) / columns);
                break;
        }

        for (var i = 0; i < n; i++)
        {
            var (col, row) = Constraint == GridConstraint.FixedRowCount ? (i / rows, i % rows) : (i % columns, i / columns);
            var topLeft = new Vector2(Padding.Left + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y));
            Place(children[i], topLeft, CellSize);
        }

        if (!FitContent) return;
        if (Constraint == GridConstraint.FixedRowCount)
            FitWidth(self, Padding.Left + Padding.Right + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X);
        else
            FitHeight(self, Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }
}
