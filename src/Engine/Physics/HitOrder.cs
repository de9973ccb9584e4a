/*
 * Compares hits by distance, then by collider id, counting a hit without a collider as id 0 so
 * that it still compares.
 */
namespace Hollowdeep.Engine;

/// <summary>Nearest first; equal distances in registration order.</summary>
internal sealed class HitOrder : IComparer<RaycastHit>
{
    public static readonly HitOrder instance = new();

    public int Compare(RaycastHit a, RaycastHit b)
    {
        int byDistance = a.distance.CompareTo(b.distance);
        return byDistance != 0 ? byDistance : (a.collider?.id ?? 0).CompareTo(b.collider?.id ?? 0);
    }
}
