/*
 * Checks which frame a FrameAnimator shows after a number of ticks, forwards or in reverse,
 * looping or not, and that the SpriteRenderer on the same object follows it. Animated sets the
 * animator up before the first tick, and no test calls Play to start it: the animation begins by
 * itself.
 */
namespace Hollowdeep.Engine.Tests.Rendering;

public class FrameAnimatorTests
{
    static (FrameAnimator animator, SpriteRenderer renderer) Animated(Scene scene, int frameCount, bool loop, bool reverse)
    {
        var obj = scene.CreateObject("walker");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<FrameAnimator>();
        animator.frames = TestSprites.Frames(frameCount);
        animator.speed = 0.1f;
        animator.loop = loop;
        animator.reverse = reverse;
        return (animator, renderer);
    }

    // Three frames of 0.1 s; ticks of 1/60 s, counted so that no check falls on a frame boundary.
    [Theory]
    [InlineData(1, true, false, 0, true)]
    [InlineData(8, true, false, 1, true)]
    [InlineData(14, true, false, 2, true)]
    [InlineData(20, true, false, 0, true)]
    [InlineData(26, true, false, 1, true)]
    [InlineData(20, false, false, 2, false)]
    [InlineData(40, false, false, 2, false)]
    [InlineData(1, true, true, 2, true)]
    [InlineData(14, true, true, 0, true)]
    [InlineData(20, true, true, 2, true)]
    [InlineData(20, false, true, 0, false)]
    public void AdvancesOneFramePerSpeedAndEndsOrWraps(int ticks, bool loop, bool reverse, int expectedFrame, bool expectedPlaying)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (animator, renderer) = Animated(scene, 3, loop, reverse);

        TestSprites.Run(scene, ticks);

        // For example, 20 ticks are 0.333 s, past the 0.3 s of a full run: a loop is back on its
        // first frame, index 0 or in reverse 2, while a single run stays on its last frame and is
        // no longer playing.
        Assert.Equal(expectedFrame, animator.frameIndex);
        Assert.Same(animator.frames[expectedFrame], renderer.sprite);
        Assert.Equal(expectedPlaying, animator.isPlaying);
    }

    /// <summary>
    /// With an empty frame list neither the passing ticks nor an explicit Play may replace or clear
    /// a sprite that was set on the renderer directly.
    /// </summary>
    [Fact]
    public void WithoutFramesTheRenderersSpriteStays()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (animator, renderer) = Animated(scene, 0, loop: true, reverse: false);
        var own = TestSprites.Frames(1, "own")[0];
        renderer.sprite = own;

        TestSprites.Run(scene, 30);
        animator.Play();

        Assert.Same(own, renderer.sprite);
    }
}
