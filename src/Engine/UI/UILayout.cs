namespace Hollowdeep.Engine;

/// <summary>
/// Arranges the active child elements of its object in child order, every canvas refresh (or at once with
/// <see cref="Arrange()"/>): a column from the top (Vertical), a row from the left (Horizontal), or a grid of
/// <see cref="cellSize"/> cells filled row by row with <see cref="constraintCount"/> columns. The children are
/// pinned to the container's top-left corner (keeping their size and pivot) and placed inside
/// <see cref="padding"/>, <see cref="spacing"/> apart; <see cref="childAlignment"/> places the block of children
/// (and each child across a column or row) in the space left over. <see cref="controlChildSize"/> makes the
/// children of a column as wide, or of a row as tall, as the inner space; grid children always get the cell size.
/// <see cref="fitContent"/> sets the container's own height (column, grid) or width (row) to what the children need.
/// The layout owns its children's anchors and positions: move a child's contents, not the child, to animate it.
/// </summary>
public sealed class UILayout : Behaviour
{
    public UILayoutKind kind;

    public UIPadding padding;

    public float spacing;

    public Vector2 cellSize = new(100f, 100f);

    /// <summary>Columns of a grid (at least one).</summary>
    public int constraintCount = 1;

    public UIAlignment childAlignment = UIAlignment.TopLeft;

    public bool controlChildSize;

    public bool fitContent;

    static readonly Vector2 topLeft = new(0f, 1f);

    /// <summary>Arranges the children now, in the container's current rect.</summary>
    public void Arrange()
    {
        var owner = UIElement.RectOwner(sceneObject);
        Arrange(owner is not null ? owner.ParentRect().size : ParentSizeWithoutElement());
    }

    /// <summary>Arranges the children; the container's parent rect has this size.</summary>
    internal void Arrange(Vector2 parentSize)
    {
        var container = UIElement.IsCanvasRoot(sceneObject) ? null : UIElement.RectOwner(sceneObject);
        var size = container?.SizeIn(parentSize) ?? parentSize;
        var inner = new Vector2(size.X - padding.left - padding.right, size.Y - padding.top - padding.bottom);

        int count = 0;
        float along = 0f;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = LaidOut(t.GetChild(i));
            if (child is null) continue;
            PinAndSize(child, size, inner);
            var s = child.sizeDelta;
            along += kind == UILayoutKind.Horizontal ? s.X : s.Y;
            count++;
        }

        int columns = Math.Max(1, constraintCount);
        int usedColumns = Math.Min(columns, count);
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        float gaps = Math.Max(0, count - 1) * spacing;
        var block = kind switch
        {
            UILayoutKind.Vertical => new Vector2(0f, along + gaps),
            UILayoutKind.Horizontal => new Vector2(along + gaps, 0f),
            _ => new Vector2(usedColumns * cellSize.X + Math.Max(0, usedColumns - 1) * spacing, rows * cellSize.Y + Math.Max(0, rows - 1) * spacing),
        };

        if (fitContent && container is not null)
        {
            var delta = container.sizeDelta;
            var stretch = (container.anchorMax - container.anchorMin) * parentSize;
            if (kind == UILayoutKind.Horizontal)
            {
                size.X = block.X + padding.left + padding.right;
                container.sizeDelta = new Vector2(size.X - stretch.X, delta.Y);
            }
            else
            {
                size.Y = block.Y + padding.top + padding.bottom;
                container.sizeDelta = new Vector2(delta.X, size.Y - stretch.Y);
            }
            inner = new Vector2(size.X - padding.left - padding.right, size.Y - padding.top - padding.bottom);
        }

        // Alignment as fractions of the free space: across from the left, down from the top.
        int a = (int)childAlignment;
        float alignX = a % 3 * 0.5f;
        float alignY = a / 3 * 0.5f;
        float startX = padding.left + (kind == UILayoutKind.Vertical ? 0f : (inner.X - block.X) * alignX);
        float startY = padding.top + (kind == UILayoutKind.Horizontal ? 0f : (inner.Y - block.Y) * alignY);
        float cursor = 0f;
        int index = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = LaidOut(t.GetChild(i));
            if (child is null) continue;
            var s = child.sizeDelta;
            float x, y;
            switch (kind)
            {
                case UILayoutKind.Vertical:
                    x = startX + (inner.X - s.X) * alignX;
                    y = startY + cursor;
                    cursor += s.Y + spacing;
                    break;
                case UILayoutKind.Horizontal:
                    x = startX + cursor;
                    y = startY + (inner.Y - s.Y) * alignY;
                    cursor += s.X + spacing;
                    break;
                default:
                    x = startX + index % columns * (cellSize.X + spacing);
                    y = startY + index / columns * (cellSize.Y + spacing);
                    break;
            }
            index++;
            // (x, y) is the child's top-left corner, measured right and down from the container's top-left.
            var p = child.pivot;
            child.anchoredPosition = new Vector2(x + p.X * s.X, -(y + (1f - p.Y) * s.Y));
        }
    }

    void PinAndSize(UIElement child, Vector2 containerSize, Vector2 inner)
    {
        if (child.anchorMin != topLeft || child.anchorMax != topLeft)
        {
            var current = child.SizeIn(containerSize);
            child.anchorMin = topLeft;
            child.anchorMax = topLeft;
            child.sizeDelta = current;
        }
        if (kind == UILayoutKind.Grid) child.sizeDelta = cellSize;
        else if (controlChildSize && kind == UILayoutKind.Vertical) child.sizeDelta = new Vector2(inner.X, child.sizeDelta.Y);
        else if (controlChildSize) child.sizeDelta = new Vector2(child.sizeDelta.X, inner.Y);
    }

    static UIElement? LaidOut(Transform child)
    {
        var obj = child.sceneObject;
        return obj.activeSelf && obj.IsAlive ? UIElement.RectOwner(obj) : null;
    }

    Vector2 ParentSizeWithoutElement()
    {
        for (var p = transform.parent; p is not null; p = p.parent)
        {
            var owner = UIElement.RectOwner(p.sceneObject);
            if (owner is not null) return owner.rect.size;
            if (UIElement.IsCanvasRoot(p.sceneObject)) break;
        }
        return Canvas.referenceResolution;
    }
}
