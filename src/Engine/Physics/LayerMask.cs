namespace Hollowdeep.Engine;

/// <summary>Bit masks of layers for queries: bit i stands for layer i.</summary>
public static class LayerMask
{
    public static int Of(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= 1 << Layers.Get(name);
        return mask;
    }

    public static int GetMask(params string[] layerNames) => Of(layerNames);
}
