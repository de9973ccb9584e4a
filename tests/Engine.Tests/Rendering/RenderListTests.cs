/*
 * Checks the drawing order that RenderList.Fill gives a scene's enabled renderers: lower
 * sortingOrder first, then larger world z, then the order of enabling. The tests place renderers
 * and compare their names, joined by Order, with the expected sequence.
 */
namespace Hollowdeep.Engine.Tests.Rendering;

public class RenderListTests
{
    static SpriteRenderer Sprite(Scene scene, string name, int order, float z)
    {
        var obj = scene.CreateObject(name);
        obj.transform.position = new Vector3(0f, 0f, z);
        var r = obj.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        return r;
    }

    static string Order(Scene scene)
    {
        var items = new List<RenderItem>();
        RenderList.Fill(scene, items);
        return string.Join(" ", items.Select(i => i.renderer.name));
    }

    [Fact]
    public void SortsBySortingOrderThenFartherZThenEnableOrder()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Sprite(scene, "a", 0, 0f);
        Sprite(scene, "b", -1, 0f);
        Sprite(scene, "c", 0, 5f);
        Sprite(scene, "d", 0, 0f);
        Sprite(scene, "e", 2, 9f);
        Sprite(scene, "f", 0, -1f);

        // b leads with order -1 and e closes with 2 despite its z of 9. Within order 0, c (z 5)
        // precedes a and d (both 0, in order of enabling), and f (-1) comes last.
        Assert.Equal("b c a d f e", Order(scene));
    }

    [Fact]
    public void EveryKindOfRendererTakesPartAndChildrenSortByWorldZ()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var parent = scene.CreateObject("parent");
        parent.transform.position = new Vector3(0f, 0f, 3f);
        var child = scene.CreateObject("line", parent.transform);
        child.AddComponent<LineRenderer>();
        scene.CreateObject("map").AddComponent<TileMap>();
        var sparks = scene.CreateObject("sparks");
        sparks.transform.position = new Vector3(0f, 0f, 2f);
        sparks.AddComponent<ParticleBurst>();

        // The line gets z 3 from its parent, ahead of the sparks at 2 and the map at 0. By local z
        // it would fall behind the sparks.
        Assert.Equal("line sparks map", Order(scene));
    }

    [Fact]
    public void TiesKeepEnableOrderAcrossDisableAndEnable()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var a = Sprite(scene, "a", 0, 0f);
        Sprite(scene, "b", 0, 0f);
        Sprite(scene, "c", 0, 0f);

        a.enabled = false;
        Assert.Equal("b c", Order(scene));

        // Enabling again counts as new, so a goes behind the others instead of regaining its first
        // place.
        a.enabled = true;
        Assert.Equal("b c a", Order(scene));
    }
}
