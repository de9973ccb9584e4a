/*
 * Runs the tween helpers for transforms, colours, alpha and fill against real targets. The theory
 * maps a helper's name to a tween, its expected target and an end check, then verifies that the
 * end is reached on the last frame and not one earlier. Rotation has a second test for its
 * direction, since the end value alone cannot show which way the node turned.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

public class TweenHelperTests
{
    [Theory]
    [InlineData("Move")]
    [InlineData("MoveLocal")]
    [InlineData("MoveX")]
    [InlineData("MoveY")]
    [InlineData("LocalMoveX")]
    [InlineData("LocalMoveY")]
    [InlineData("Rotate")]
    [InlineData("RotateLocal")]
    [InlineData("Scale")]
    [InlineData("ScaleUniform")]
    [InlineData("FadeColour")]
    [InlineData("FadeAlpha")]
    [InlineData("Colour")]
    [InlineData("Fill")]
    public void Helper_ReachesItsEndValueAtItsDuration_OnItsTarget(string helper)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        // The parent is moved and rotated so that world and local values differ; a helper that
        // wrote to the wrong space would miss its end value.
        var parent = scene.CreateObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Rotation.Euler(0f, 0f, 30f);
        var node = scene.CreateObject("node", parent).transform;
        node.localPosition = new Vector3(1f, 1f, 1f);
        var tint = scene.CreateObject("tint").AddComponent<Tint>();
        // Unequal channels with full alpha let the fade case show that only alpha changes.
        tint.color = new Color(1f, 0.5f, 0.25f);
        var group = new Group();
        var gauge = new Gauge();
        // 0.25 s is 15 frames. World-space cases are compared with a tolerance, as the parent's
        // transform adds rounding, while local values and plain properties must match exactly.
        const float d = 0.25f;

        (Tween tween, object target, Func<bool> atEnd) = helper switch
        {
            "Move" => (Tweens.Move(node, new Vector3(1f, 2f, 3f), d), node, () => Near(node.position, new Vector3(1f, 2f, 3f))),
            "MoveLocal" => (Tweens.MoveLocal(node, new Vector3(1f, 2f, 3f), d), node, () => node.localPosition == new Vector3(1f, 2f, 3f)),
            "MoveX" => (Tweens.MoveX(node, 4f, d), node, () => Near(node.position, new Vector3(4f, WorldOfOne(parent).Y, 1f))),
            "MoveY" => (Tweens.MoveY(node, 4f, d), node, () => Near(node.position, new Vector3(WorldOfOne(parent).X, 4f, 1f))),
            "LocalMoveX" => (Tweens.LocalMoveX(node, 4f, d), node, () => node.localPosition == new Vector3(4f, 1f, 1f)),
            "LocalMoveY" => (Tweens.LocalMoveY(node, 4f, d), node, () => node.localPosition == new Vector3(1f, 4f, 1f)),
            "Rotate" => (Tweens.Rotate(node, new Vector3(0f, 0f, 90f), d), node, () => Near(node.rotation, Rotation.Euler(0f, 0f, 90f))),
            "RotateLocal" => (Tweens.RotateLocal(node, new Vector3(0f, 0f, 90f), d), node, () => Near(node.localRotation, Rotation.Euler(0f, 0f, 90f))),
            "Scale" => (Tweens.Scale(node, new Vector3(2f, 3f, 4f), d), node, () => node.localScale == new Vector3(2f, 3f, 4f)),
            "ScaleUniform" => (Tweens.Scale(node, 5f, d), node, () => node.localScale == new Vector3(5f)),
            "FadeColour" => (Tweens.Fade(tint, 0.2f, d), tint, () => tint.color == new Color(1f, 0.5f, 0.25f, 0.2f)),
            "FadeAlpha" => (Tweens.Fade(group, 0.3f, d), group, () => group.alpha == 0.3f),
            "Colour" => (Tweens.Colour(tint, Color.cyan, d), tint, () => tint.color == Color.cyan),
            _ => (Tweens.Fill(gauge, 0.7f, d), (object)gauge, (Func<bool>)(() => gauge.fillAmount == 0.7f)),
        };

        // One frame short of the duration, so the end check must still fail and the target must
        // still be found.
        Frames.Run(scene, 14);
        Assert.False(atEnd());
        Assert.True(Tweens.IsTweening(target));
        scene.Tick(Frames.Sixtieth);
        Assert.True(atEnd());
        Assert.Same(target, tween.target);
        Assert.False(Tweens.IsTweening(target));
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up through 0, and from 0 to 270 it is 90 degrees
    /// down, so the halfway point is 315 and not 135.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(90f, 0f, 45f)]
    public void RotateLocal_TurnsTheShortWay(float from, float to, float halfway)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var node = scene.CreateObject("arrow").transform;
        node.localRotation = Rotation.Euler(0f, 0f, from);
        Tweens.RotateLocal(node, new Vector3(0f, 0f, to), 1f).SetEase(Ease.Linear);

        Frames.Run(scene, 30);

        // The angle may read as just under 360 where 0 is expected, so the wrapped difference is
        // compared and not the raw values.
        Assert.Equal(0f, Mathf.DeltaAngle(node.localEulerAngles.Z, halfway), 1e-2f);
    }

    /// <summary>
    /// World position of the node's starting local position (1, 1, 1). The single-axis moves use it
    /// for the axis they must leave unchanged; z stays 1 because the parent turns about z only.
    /// </summary>
    static Vector3 WorldOfOne(Transform parent) => parent.TransformPoint(new Vector3(1f, 1f, 1f));

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// ignored.
    /// </summary>
    static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;
}
