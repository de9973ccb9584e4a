/*
 * Checks the mapping between layer names and indices in both directions, and the bit masks built
 * from it.
 */
namespace Hollowdeep.Engine.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("PlayerLayer", 1)]
    [InlineData("Wall", 2)]
    [InlineData("Monster", 3)]
    [InlineData("Ignore Raycast", 10)]
    public void BuiltInLayers_HaveFixedIndices(string name, int index)
    {
        Assert.Equal(index, Layers.Get(name));
        Assert.Equal(name, Layers.NameOf(index));
    }

    [Fact]
    public void UnknownName_TakesAFreeIndexOnce()
    {
        int layer = Layers.Get("Test Fog");

        Assert.InRange(layer, 11, Layers.Count - 1);
        Assert.Equal(layer, Layers.Get("Test Fog"));
        Assert.Equal("Test Fog", Layers.NameOf(layer));
        // Count is one past the last index; asking for its name yields an empty string rather than
        // an exception.
        Assert.Equal("", Layers.NameOf(Layers.Count));
    }

    [Fact]
    public void LayerMask_SetsOneBitPerLayer()
    {
        // PlayerLayer is 1 and Wall is 2, so the mask is 2 | 4 = 6.
        Assert.Equal((1 << 1) | (1 << 2), LayerMask.Of("PlayerLayer", "Wall"));
        Assert.Equal(LayerMask.Of("Wall"), LayerMask.GetMask("Wall"));
        Assert.Equal(0, Physics2D.DefaultRaycastLayers & LayerMask.Of("Ignore Raycast"));
    }
}
