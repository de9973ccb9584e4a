/*
 * Orders trigger pairs by ascending key; equal keys compare as ties.
 */
namespace Hollowdeep.Engine;

internal sealed class PairOrder : IComparer<TriggerPair>
{
    public static readonly PairOrder instance = new();

    public int Compare(TriggerPair x, TriggerPair y) => x.key.CompareTo(y.key);
}
