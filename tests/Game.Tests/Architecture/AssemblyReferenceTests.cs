namespace Hollowdeep.Game.Tests.Architecture;

/// <summary>The engine and the game are headless: only the desktop program knows the window library.</summary>
public sealed class AssemblyReferenceTests
{
    [Theory]
    [InlineData(typeof(MainCharacterController))]
    [InlineData(typeof(Scene))]
    public void Assembly_ReferencesNoRaylib(Type inAssembly)
    {
        var references = inAssembly.Assembly.GetReferencedAssemblies();

        Assert.NotEmpty(references);
        Assert.DoesNotContain(references, name => name.Name!.Contains("raylib", StringComparison.OrdinalIgnoreCase));
    }
}
