namespace Hollowdeep.Engine;

/// <summary>Space kept free inside a layout's container, in UI pixels.</summary>
public struct UIPadding
{
    public float left;
    public float right;
    public float top;
    public float bottom;

    public UIPadding(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public UIPadding(float all)
        : this(all, all, all, all)
    {
    }
}
