namespace Hollowdeep.Engine;

/// <summary>A collider as filed in a bucket, with what the pair search rejects on before touching the collider itself.</summary>
internal readonly struct HashEntry
{
    public HashEntry(Collider collider)
    {
        this.collider = collider;
        id = collider.id;
        layer = collider.filedLayer;
    }

    public Collider collider { get; }

    public int id { get; }

    public int layer { get; }
}
