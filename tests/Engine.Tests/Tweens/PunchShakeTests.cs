/*
 * Tests the punch and shake tweens, which move a transform away from its value and bring it back.
 * Each test builds a seeded scene, starts one tween and ticks until it is inactive, measuring
 * offsets from the value read before the first tick. Peaks and fading are checked against ranges,
 * but the return to the start is exact, so that no drift is left behind. The shared helpers pick
 * the transform property to read and collect the offsets.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

public class PunchShakeTests
{
    public enum Channel
    {
        Position,
        Scale,
        Rotation,
    }

    [Theory]
    [InlineData(Channel.Position, 1f, 0.5f)]
    [InlineData(Channel.Scale, 1f, 1f)]
    [InlineData(Channel.Rotation, 1f, 0.25f)]
    [InlineData(Channel.Position, 0f, 1f)]
    public void Punch_SwingsAroundTheStart_AndEndsExactlyOnIt(Channel channel, float elasticity, float duration)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var node = scene.CreateObject("node").transform;
        node.localPosition = new Vector3(2f, 3f, -1f);
        node.localScale = new Vector3(10f);
        node.localRotation = Rotation.Euler(0f, 0f, 40f);
        // Read before the tween is made, so an effect that moved the node on creation would show
        // up as an offset.
        var (start, startRotation) = (Read(node, channel), node.localRotation);
        var punch = channel == Channel.Rotation ? new Vector3(0f, 0f, 30f) : new Vector3(2f, 1f, 0f);
        var direction = Vector3.Normalize(punch);
        Tween tween = channel switch
        {
            Channel.Position => Tweens.PunchPosition(node, punch, duration, 10, elasticity),
            Channel.Scale => Tweens.PunchScale(node, punch, duration, 10, elasticity),
            _ => Tweens.PunchRotation(node, punch, duration, 10, elasticity),
        };

        float furthestOut = 0f, furthestBack = 0f;
        while (tween.isActive)
        {
            scene.Tick(Frames.Sixtieth);
            // Projecting onto the punch direction turns the swing into one signed number: positive
            // is outward, negative is past the start.
            float along = Vector3.Dot(Offset(Read(node, channel), start, channel), direction);
            furthestOut = MathF.Max(furthestOut, along);
            furthestBack = MathF.Min(furthestBack, along);
        }

        // For the punch (2, 1, 0), of length about 2.236, the peak must lie between about 1.677
        // and 2.236.
        Assert.InRange(furthestOut, 0.75f * punch.Length(), punch.Length());
        // With elasticity the node must swing past the start by over a fifth of the punch; with
        // zero elasticity it may not cross it at all.
        if (elasticity > 0f) Assert.True(furthestBack < -0.2f * punch.Length(), $"never swung back: {furthestBack}");
        else Assert.True(furthestBack >= 0f, $"swung past the start: {furthestBack}");
        Assert.Equal(start, Read(node, channel));
        Assert.Equal(startRotation, node.localRotation);
    }

    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 0.5f, 0f)]
    public void ShakePosition_StaysWithinTheStrength_FadesOut_AndEndsOnTheStart(float sx, float sy, float sz)
    {
        var scene = new Scene(5);
        scene.MakeCurrent();
        var camera = scene.CreateObject("camera").transform;
        var start = new Vector3(3f, 7f, -40f);
        camera.localPosition = start;
        var strength = new Vector3(sx, sy, sz);
        // Equal x and y strengths go through the overload with a single strength and explicit
        // options, the other row through the vector overload with its defaults.
        var tween = sx == sy
            ? Tweens.ShakePosition(camera, 0.5f, sx, 10, 90f, false, true)
            : Tweens.ShakePosition(camera, 0.5f, strength);

        var offsets = Record(scene, camera, tween);

        Assert.All(offsets, o =>
        {
            // The limit holds per axis, not for the length of the offset, with 1e-5 for rounding.
            Assert.InRange(MathF.Abs(o.X), 0f, sx + 1e-5f);
            Assert.InRange(MathF.Abs(o.Y), 0f, sy + 1e-5f);
            Assert.Equal(0f, o.Z);
        });
        // Compares the largest offset in the first and last quarters; 30 recorded frames would
        // give indices 0 to 7 and 22 to 29.
        float early = Largest(offsets, 0, offsets.Count / 4);
        float late = Largest(offsets, offsets.Count * 3 / 4, offsets.Count - 1);
        // `sy` is the smaller of the two strengths in both rows, so half of it is a bound that
        // fits either.
        Assert.True(early > 0.5f * sy, $"barely moved: {early}");
        Assert.True(late < early, $"did not fade: {late} after {early}");
        Assert.Equal(start, camera.localPosition);
    }

    [Fact]
    public void Shake_RepeatsForTheSameSeed_AndNotForAnother()
    {
        var first = ShakeScaleOffsets(seed: 42);
        var again = ShakeScaleOffsets(seed: 42);
        var other = ShakeScaleOffsets(seed: 43);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// Builds a new scene on each call, so the random sequence starts from the seed again and two
    /// runs can be compared offset by offset.
    /// </summary>
    static List<Vector3> ShakeScaleOffsets(int seed)
    {
        var scene = new Scene(seed);
        scene.MakeCurrent();
        var node = scene.CreateObject("monster").transform;
        node.localScale = new Vector3(10f);
        return Record(scene, node, Tweens.ShakeScale(node, 0.2f, 2f), scale: true);
    }

    /// <summary>
    /// Ticks until the tween ends by itself, so an endless or paused tween would never return. The
    /// start is taken on entry, which must come before the first tick.
    /// </summary>
    static List<Vector3> Record(Scene scene, Transform node, Tween tween, bool scale = false)
    {
        var start = scale ? node.localScale : node.localPosition;
        var offsets = new List<Vector3>();
        while (tween.isActive)
        {
            scene.Tick(Frames.Sixtieth);
            offsets.Add((scale ? node.localScale : node.localPosition) - start);
        }
        return offsets;
    }

    /// <summary>
    /// Both bounds are inclusive, so `to` must be a valid index; a range with `from` above `to`
    /// gives 0.
    /// </summary>
    static float Largest(List<Vector3> offsets, int from, int to)
    {
        float largest = 0f;
        for (int i = from; i <= to; i++) largest = MathF.Max(largest, offsets[i].Length());
        return largest;
    }

    static Vector3 Read(Transform node, Channel channel) => channel switch
    {
        Channel.Position => node.localPosition,
        Channel.Scale => node.localScale,
        _ => node.localEulerAngles,
    };

    /// <summary>
    /// Angles wrap at a full turn, so they need the wrapped difference: from 40 to 350 degrees is
    /// -50, where plain subtraction gives 310.
    /// </summary>
    static Vector3 Offset(Vector3 value, Vector3 start, Channel channel) =>
        channel == Channel.Rotation ? new Vector3(0f, 0f, Mathf.DeltaAngle(start.Z, value.Z)) : value - start;
}
