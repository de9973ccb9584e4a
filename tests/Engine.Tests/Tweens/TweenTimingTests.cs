/*
 * Tests when tweens advance: durations, delays, loops, pausing, the place of tweening within a
 * frame, callback order and memory use. Scenes are ticked by hand with fixed frame times, so
 * expected values follow from counting frames; at 1/60 s, a tween of 0.5 s takes 30. Most tweens
 * drive a local variable through a getter and setter, with linear easing where values are read
 * midway. The nested behaviour at the end starts its tween from inside a frame, to fix the order
 * of the update phases.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(0.5f, Frames.Sixtieth)]
    [InlineData(1f / 3f, Frames.Sixtieth)]
    [InlineData(0.5f, 0.02f)] // 25 × 0.02f falls just short of 0.5 in floats
    [InlineData(2f, 0.1f)]
    public void Move_ReachesItsEnd_AtItsDurationAndNotBefore(float duration, float frame)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var node = scene.CreateObject("node").transform;
        var end = new Vector3(0.3f, -7.1f, 2f);
        var tween = Tweens.Move(node, end, duration).SetEase(Ease.InOutCubic);
        // Rounded, because the float quotient can fall just below a whole number and a plain cast
        // would then drop a frame.
        int frames = (int)MathF.Round(duration / frame);

        Frames.Run(scene, frames - 1, frame);
        Assert.NotEqual(end, node.position);
        Assert.True(tween.isActive);

        scene.Tick(frame);
        // Exact equality: the last frame must write the given end value itself, not an
        // interpolation close to it.
        Assert.Equal(end, node.position);
        Assert.False(tween.isActive);
    }

    [Fact]
    public void TweenOfAnotherScenesObject_RunsWithThatScene()
    {
        var home = new Scene(1);
        var node = home.CreateObject("node").transform;
        var other = new Scene(2);
        other.MakeCurrent();

        // The other scene is current here, yet the tween must join the scene that owns the node,
        // so ticking the current one moves nothing.
        var tween = Tweens.Move(node, new Vector3(4f, 0f, 0f), 0.5f);
        Frames.Run(other, 60, Frames.Sixtieth);
        Assert.Equal(Vector3.Zero, node.position);
        Assert.True(Tweens.IsTweening(node));

        Frames.Run(home, 60, Frames.Sixtieth);
        Assert.Equal(new Vector3(4f, 0f, 0f), node.position);
        Assert.False(tween.isActive);
    }

    [Fact]
    public void Delay_LeavesTheValue_ThenStartsFromWhatItFinds()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float value = 0f;
        int updates = 0;
        Tweens.To(() => value, v => value = v, 10f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear).OnUpdate(() => updates++);

        Frames.Run(scene, 10);
        Assert.Equal(0f, value);
        // The update callback stays silent during the delay, as nothing is written yet.
        Assert.Equal(0, updates);
        value = 4f; // changed during the delay: the tween starts from here
        // Five frames finish the 15-frame delay and 15 more reach the middle of the tween: halfway
        // from 4 to 10 is 7.
        Frames.Run(scene, 5 + 15);
        Assert.Equal(7f, value, 4);
        Frames.Run(scene, 14);
        Assert.NotEqual(10f, value);
        scene.Tick(Frames.Sixtieth);
        Assert.Equal(10f, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f / 3f, 1f)]
    [InlineData(LoopType.Yoyo, 2f / 3f, 1f)]
    [InlineData(LoopType.Incremental, 4f / 3f, 3f)]
    public void Loops_PlayEachLoopByTheirType(LoopType type, float atFrame40, float atEnd)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float value = 0f;
        int completions = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);

        // Frame 40 is a third into the second loop: 1/3 after a restart, 1 - 1/3 going back, and 1
        // + 1/3 when each loop builds on the last.
        Frames.Run(scene, 40);
        Assert.Equal(atFrame40, value, 4);
        // Three loops take 90 frames; at 89 the tween must still be active.
        Frames.Run(scene, 49);
        Assert.True(tween.isActive);
        scene.Tick(Frames.Sixtieth);
        Assert.Equal(atEnd, value, 5);
        Assert.False(tween.isActive);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessYoyo_KeepsGoingBackAndForth()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // 41 whole loops and half of the next. That one runs backwards, so 15 more frames lead to
        // 0 and not to 1.
        Frames.Run(scene, 30 * 41 + 15);
        Assert.Equal(0.5f, value, 3);
        Frames.Run(scene, 15);
        Assert.Equal(0f, value, 3);
        Assert.True(tween.isActive);
    }

    [Fact]
    public void Pause_HoldsTheTween_AndPlayResumesIt()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        Frames.Run(scene, 15);
        tween.Pause();
        Frames.Run(scene, 30);
        Assert.Equal(0.5f, value, 4);
        Assert.False(tween.isPlaying);
        tween.Play();
        // 15 frames before the pause and 15 after it make up the full 0.5 s, so the 30 paused
        // frames count for nothing.
        Frames.Run(scene, 15);
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(false, 1)] // made in Update: advanced in the tween phase of the same frame
    [InlineData(true, 0)] // made in LateUpdate: first advanced in the next frame
    public void TweenMadeInAFrame_AdvancesInTheNextTweenPhase(bool inLateUpdate, int framesAdvancedInFirstLateUpdate)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var starter = scene.CreateObject("starter").AddComponent<Starter>();
        starter.inLateUpdate = inLateUpdate;

        Frames.Run(scene, 2);

        // One frame advances the value by 1/30. Made in Update it reads 1/30 and then 2/30; made
        // in LateUpdate it reads 0 and then 1/30.
        Assert.Equal(framesAdvancedInFirstLateUpdate / 30f, starter.seenInLateUpdate[0], 5);
        Assert.Equal((framesAdvancedInFirstLateUpdate + 1) / 30f, starter.seenInLateUpdate[1], 5);
    }

    [Fact]
    public void Callbacks_RunInOrder_AndATweenStartedInOneRuns()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var calls = new List<string>();
        float first = 0f, second = 0f;
        // Declared before it is assigned because the completion callback below reads it.
        Tween? tween = null;
        tween = Tweens.To(() => first, v => first = v, 1f, 2f / 60f)
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() =>
            {
                // The text records whether the tween still counts as active inside its own
                // completion callback; the expected list requires that it does not.
                calls.Add(tween!.isActive ? "complete while active" : "complete");
                Tweens.To(() => second, v => second = v, 1f, 0.1f);
            })
            .OnKill(() => calls.Add("kill"));

        Frames.Run(scene, 2);
        Assert.Equal(new[] { "update", "update", "complete", "kill" }, calls);
        // The tween started inside the callback lasts 0.1 s, so it needs these 6 frames to finish.
        Frames.Run(scene, 6);
        Assert.Equal(1f, second);
    }

    [Fact]
    public void ThrowingCallback_DropsThatTweenOnly()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float a = 0f, b = 0f;
        var bad = Tweens.To(() => a, v => a = v, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => b, v => b = v, 1f, 0.5f);

        Frames.Run(scene, 30);

        // One exception in 30 frames shows that the failing tween was dropped at its first throw,
        // while the other ran to its end.
        Assert.Equal(1, scene.exceptionCount);
        Assert.False(bad.isActive);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void SteadyTweening_AllocatesNothingPerFrame()
    {
        var scene = new Scene(3);
        scene.MakeCurrent();
        var node = scene.CreateObject("node").transform;
        var tint = scene.CreateObject("tint").AddComponent<Tint>();
        float value = 0f;
        // The long durations keep these tweens running throughout the 610 frames, about 10 s, so
        // the measurement covers steady work and not creation.
        Tweens.Move(node, new Vector3(9f, 9f, 0f), 50f);
        Tweens.ShakeScale(node, 50f, 2f);
        Tweens.PunchRotation(node, new Vector3(0f, 0f, 30f), 50f);
        Tweens.Colour(tint, Color.red, 50f).SetLoops(-1, LoopType.Yoyo);
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 20f))
            .Join(Tweens.Fade(tint, 0f, 10f))
            .AppendCallback(() => value = 0f)
            .SetLoops(-1);
        // Warm-up frames, so that one-time costs such as JIT compilation and the tweens' first
        // step fall outside the measurement.
        Frames.Run(scene, 10);

        // Counts allocations on this thread only, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(scene, 600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Starter : Behaviour
    {
        float value;
        bool made;

        public bool inLateUpdate;
        public readonly List<float> seenInLateUpdate = new();

        protected internal override void Update()
        {
            if (!inLateUpdate) Make();
        }

        protected internal override void LateUpdate()
        {
            // Making the tween comes before recording, so the first entry shows whether it has
            // already advanced in this frame.
            if (inLateUpdate) Make();
            seenInLateUpdate.Add(value);
        }

        void Make()
        {
            // The update methods run each frame, but a second tween on the same value would spoil
            // the expected steps.
            if (made) return;
            made = true;
            Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        }
    }
}
