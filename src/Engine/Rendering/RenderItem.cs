namespace Hollowdeep.Engine;

/// <summary>A renderer with the keys it is drawn by, taken when the draw list is filled.</summary>
public readonly struct RenderItem
{
    public RenderItem(Renderer renderer, float z)
    {
        this.renderer = renderer;
        sortingOrder = renderer.sortingOrder;
        this.z = z;
        registration = renderer.registration;
    }

    public Renderer renderer { get; }

    public int sortingOrder { get; }

    public float z { get; }

    public long registration { get; }
}
