namespace Hollowdeep.Engine;

/// <summary>Registration order: the order of overlap results and of ties.</summary>
internal sealed class ColliderOrder : IComparer<Collider>
{
    public static readonly ColliderOrder instance = new();

    public int Compare(Collider? a, Collider? b) => (a?.id ?? 0).CompareTo(b?.id ?? 0);
}
