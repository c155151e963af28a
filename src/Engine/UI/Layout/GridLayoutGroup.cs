using System;

namespace Engine.UI;

/// <summary>
/// Lays its children out in a grid of equal cells, filling from <see cref="StartCorner"/> along
/// <see cref="StartAxis"/>; the number of columns or rows is fixed by <see cref="Constraint"/> or follows the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Serialized]
    private GridCorner _startCorner = GridCorner.UpperLeft;

    [Serialized]
    private GridAxis _startAxis = GridAxis.Horizontal;

    [Serialized]
    private Vector2 _cellSize = new(100f, 100f);

    [Serialized]
    private Vector2 _spacing = Vector2.Zero;

    [Serialized]
    private GridConstraint _constraint = GridConstraint.Flexible;

    [Serialized]
    private int _constraintCount = 2;

    /// <summary>The corner of the first cell (top left by default).</summary>
    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    /// <summary>Whether the grid fills rows first (the default) or columns first.</summary>
    public GridAxis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    /// <summary>The size of every cell in canvas units (100 x 100 by default); each child is sized to it.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>The gap between cells in canvas units, x between columns and y between rows.</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>
    /// What fixes the number of columns or rows; <see cref="GridConstraint.Flexible"/> (the default) fits as many columns
    /// as the width allows.
    /// </summary>
    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    /// <summary>
    /// Finds the children and computes the widths: minimum one column (or the fixed count), preferred about the square
    /// root of the child count; no flexible width.
    /// </summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns;
        int preferredColumns;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            minColumns = preferredColumns = _constraintCount;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        }
        else
        {
            minColumns = 1;
            preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
        }

        SetLayoutInputForAxis(
            Padding.Horizontal + ((_cellSize.X + _spacing.X) * minColumns) - _spacing.X,
            Padding.Horizontal + ((_cellSize.X + _spacing.X) * preferredColumns) - _spacing.X,
            -1f,
            0);
    }

    /// <summary>Computes the height of the rows the children need at the current width; no flexible height.</summary>
    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int minRows;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            minRows = _constraintCount;
        }
        else
        {
            float width = RectTransform.Rect.Width;
            int cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            minRows = (int)MathF.Ceiling(count / (float)cellCountX);
        }

        float minSpace = Padding.Vertical + ((_cellSize.Y + _spacing.Y) * minRows) - _spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    /// <summary>
    /// Anchors every child to the top left and sizes it to <see cref="CellSize"/>; positions follow in the vertical pass.
    /// </summary>
    public override void SetLayoutHorizontal() => SetCells(0);

    /// <summary>
    /// Places every child in its cell, starting from <see cref="StartCorner"/>, the block of cells aligned by the child
    /// alignment.
    /// </summary>
    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        int count = RectChildren.Count;
        if (axis == 0)
        {
            // Only the anchors and sizes here; positions need the vertical inputs and come with the vertical pass.
            for (int i = 0; i < count; i++)
            {
                RectTransform child = RectChildren[i];
                child.AnchorMin = new Vector2(0f, 1f);
                child.AnchorMax = new Vector2(0f, 1f);
                child.SizeDelta = _cellSize;
            }

            return;
        }

        Vector2 size = RectTransform.Rect.Size;
        int cellCountX;
        int cellCountY;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            cellCountY = count > cellCountX ? (count / cellCountX) + (count % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = count > cellCountY ? (count / cellCountY) + (count % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            cellCountX = _cellSize.X + _spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            cellCountY = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }

        int cornerX = (int)_startCorner % 2;
        int cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis;
        int actualCellCountX;
        int actualCellCountY;
        if (_startAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualCellCountY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualCellCountX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }

        var required = new Vector2(
            (actualCellCountX * _cellSize.X) + ((actualCellCountX - 1) * _spacing.X),
            (actualCellCountY * _cellSize.Y) + ((actualCellCountY - 1) * _spacing.Y));
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < count; i++)
        {
            int positionX;
            int positionY;
            if (_startAxis == GridAxis.Horizontal)
            {
                positionX = i % cellsPerMainAxis;
                positionY = i / cellsPerMainAxis;
            }
            else
            {
                positionX = i / cellsPerMainAxis;
                positionY = i % cellsPerMainAxis;
            }

            if (cornerX == 1)
            {
                positionX = actualCellCountX - 1 - positionX;
            }

            if (cornerY == 1)
            {
                positionY = actualCellCountY - 1 - positionY;
            }

            SetChildAlongAxis(RectChildren[i], 0, start.X + ((_cellSize.X + _spacing.X) * positionX), _cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, start.Y + ((_cellSize.Y + _spacing.Y) * positionY), _cellSize.Y);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (!System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
