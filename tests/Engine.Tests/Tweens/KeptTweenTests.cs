/*
 * Covers the overloads that take a `ref` to a tween or sequence held by the caller. A finished
 * tween is reused as the same object, a running one is replaced, and one owned by a running
 * sequence is left alone while the caller's variable gets a new tween. The tint's write counter
 * shows how many tweens drive it.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

/// <summary>Tweens kept by their caller and made again in place must run exactly as newly made ones.</summary>
public class KeptTweenTests
{
    /// <summary>
    /// Each call also makes its new scene current, so a test with two scenes must choose the
    /// current one again before it creates tweens.
    /// </summary>
    static (Scene scene, Tint tint) Fixture()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        return (scene, scene.CreateObject("tint").AddComponent<Tint>());
    }

    [Fact]
    public void A_kept_tween_made_again_runs_from_the_current_value_like_a_new_one()
    {
        var (scene, tint) = Fixture();
        var (other, otherTint) = Fixture();
        Tween? kept = null;
        other.MakeCurrent();
        Tweens.Colour(otherTint, Color.red, 0.5f);
        scene.MakeCurrent();
        // The callback leaves -100 in the counter as a marker. It fires during the 40 frames
        // below, since 0.5 s takes 30.
        var first = Tweens.Colour(tint, Color.red, 0.5f, ref kept).OnComplete(() => tint.writes = -100);
        Frames.Run(scene, 40);
        Assert.False(first.isActive);

        tint.color = Color.white;
        // Reset after the colour is set, because that setter counts as a write too.
        tint.writes = 0;
        var again = Tweens.Colour(tint, Color.black, 0.5f, ref kept);
        other.MakeCurrent();
        Frames.Run(other, 40);
        scene.MakeCurrent();

        Assert.Same(first, again);
        Assert.True(again.isActive && ReferenceEquals(again.target, tint) && again.ease == Ease.OutQuad);
        Frames.Run(scene, 15);
        // 15 of 30 frames is half the time, but OutQuad has by then covered 0.75 of the way from
        // white to black.
        var halfway = Color.Lerp(Color.white, Color.black, Easing.Evaluate(Ease.OutQuad, 15f / 30f));
        Assert.True(MathF.Abs(halfway.r - tint.color.r) < 1e-3f, $"{tint.color} against {halfway}");
        Frames.Run(scene, 20);
        Assert.Equal(Color.black, tint.color);
        Assert.True(tint.writes > 0, "the old completion callback was cleared");
        Assert.Equal(0, scene.tweens.count);
    }

    [Fact]
    public void A_running_kept_tween_is_replaced_and_runs_once_a_frame()
    {
        var (scene, tint) = Fixture();
        Tween? kept = null;
        Tweens.Colour(tint, Color.red, 1f, ref kept);
        Frames.Run(scene, 5);
        Tweens.Colour(tint, Color.red, 1f, ref kept);
        Assert.Equal(1, scene.tweens.count);
        tint.writes = 0;
        Frames.Run(scene, 10);
        // One write a frame is expected; had the replaced tween kept running, there would be 20.
        Assert.Equal(10, tint.writes);
    }

    [Fact]
    public void A_tween_placed_in_a_running_sequence_is_left_to_it()
    {
        var (scene, tint) = Fixture();
        Tween? kept = null;
        Sequence? keptSequence = null;
        var placed = Tweens.Colour(tint, Color.red, 1f, ref kept);
        var sequence = Tweens.Sequence(ref keptSequence).Append(placed);
        Frames.Run(scene, 5);

        // The sequence still drives the placed tween, so reusing it here would change the
        // sequence's timeline.
        var made = Tweens.Colour(tint, Color.black, 0.2f, ref kept);
        Assert.NotSame(placed, made);
        Assert.Same(made, kept);
        Assert.True(sequence.isActive && placed.sequence == sequence);
        Assert.NotSame(sequence, Tweens.Sequence(ref keptSequence));
    }
}
