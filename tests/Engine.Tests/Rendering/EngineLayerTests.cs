/*
 * Keeps the engine assembly independent of raylib by searching its assembly references for that
 * name in any letter case.
 */
namespace Hollowdeep.Engine.Tests.Rendering;

public class EngineLayerTests
{
    [Fact]
    public void EngineReferencesNoRaylibAssembly()
    {
        var references = typeof(Scene).Assembly.GetReferencedAssemblies();

        // An empty list would let the next check pass without proving anything.
        Assert.NotEmpty(references);
        Assert.DoesNotContain(references, a => a.Name!.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }
}
