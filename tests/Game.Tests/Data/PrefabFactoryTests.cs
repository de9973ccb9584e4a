/*
 * Checks that PrefabFactory finds a template by its whole name, whatever the case, and gives null
 * when nothing matches. Each test fills the factory's list by hand and then asks getPrefab for a
 * name.
 */
namespace Hollowdeep.Game.Tests.Data;

public class PrefabFactoryTests
{
    [Theory]
    [InlineData("catfireball", "CatFireball")]
    [InlineData("CATFIREBALL", "CatFireball")]
    [InlineData("SoulExplosion", "SoulExplosion")]
    [InlineData("Cat", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void GetPrefab_MatchesTheWholeNameIgnoringCase(string? asked, string? found)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var factory = scene.CreateObject("prefabs").AddComponent<PrefabFactory>();
        // A null entry comes first, so every lookup has to step over it without failing.
        factory.gameObjects.Add(null);
        factory.gameObjects.Add(scene.CreateTemplate("CatFireball"));
        factory.gameObjects.Add(scene.CreateTemplate("SoulExplosion"));

        Assert.Same(factory, PrefabFactory.instance);
        Assert.Equal(found, PrefabFactory.instance!.getPrefab(asked)?.name);
    }

    [Fact]
    public void GetPrefab_TakesTheFirstMatch()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var factory = scene.CreateObject("prefabs").AddComponent<PrefabFactory>();
        var first = scene.CreateTemplate("BoneShard");
        factory.gameObjects.Add(first);
        // The two names differ only in case, so both match the request and list order decides.
        factory.gameObjects.Add(scene.CreateTemplate("boneshard"));

        Assert.Same(first, factory.getPrefab("BONESHARD"));
    }
}
