/*
 * Checks how transforms convert between local and world placement, and how reparenting affects
 * both. Each test builds a small hierarchy with numbers that can be worked out by hand and
 * compares through Near, since rotation brings rounding errors.
 */
namespace Hollowdeep.Engine.Tests.Scenes;


public class TransformTests
{
    /// <summary>
    /// Passes when the points are less than 0.0001 apart.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPosition_FollowsParentPositionRotationAndScale()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var parent = scene.CreateObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = scene.CreateObject("c", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);

        // Scale, then rotation, then position: (1, 0) doubles to (2, 0), turns 90 degrees to (0,
        // 2) and moves to (10, 2).
        Near(new Vector3(10, 2, 0), child.position);
        Near(new Vector3(0, 0, 90), child.eulerAngles);
        Near(new Vector3(2, 2, 1), child.lossyScale);

        child.position = new Vector3(10, 4, 0);
        // The same steps backwards: (10, 4) less the parent's (10, 0) is (0, 4), turned back (4,
        // 0), halved (2, 0).
        Near(new Vector3(2, 0, 0), child.localPosition);
    }

    [Fact]
    public void SetParent_KeepsWorldPlacementUnlessAskedNotTo()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var parent = scene.CreateObject("p").transform;
        parent.position = new Vector3(5, 5, 0);
        var child = scene.CreateObject("c").transform;
        child.position = new Vector3(6, 5, 0);

        child.SetParent(parent);
        Near(new Vector3(6, 5, 0), child.position);
        Near(new Vector3(1, 0, 0), child.localPosition);
        Assert.DoesNotContain(child.sceneObject, scene.Roots);

        child.SetParent(null, worldPositionStays: false);
        // With world placement not kept, the local (1, 0, 0) is left as it is and becomes the
        // world position.
        Near(new Vector3(1, 0, 0), child.position);
        Assert.Contains(child.sceneObject, scene.Roots);
    }

    /// <summary>
    /// Positive angles turn counterclockwise, so up is (-sin z, cos z): 90 degrees gives (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void Up_FollowsTheZAngle(float z, float x, float y)
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var t = scene.CreateObject("t").transform;
        t.eulerAngles = new Vector3(0, 0, z);
        Near(new Vector3(x, y, 0), t.up);
    }

    [Fact]
    public void ParentingUnderOwnChild_IsRefused()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var a = scene.CreateObject("a").transform;
        var b = scene.CreateObject("b", a).transform;
        // Accepting this would close a loop in which each transform is the other's ancestor.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
