/*
 * Tests how a sequence lays tweens, intervals and callbacks on one timeline and then drives them.
 * The tweens are mostly linear ones over local variables, so a value read after a number of frames
 * gives the time directly, at 60 frames a second. Once placed, a tween belongs to its sequence:
 * killing it or its target has no effect, and looping or completing happens to the sequence as a
 * whole.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinIntervalCallback_RunOnOneTimeline()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float a = 0f, b = 0f, c = 0f;
        int frame = 0, callbackFrame = 0, completeFrame = 0;
        var seen = new Dictionary<int, (float a, float b, float c)>();
        // The timeline is a from 0 to 0.5 s, b beside it to 0.25 s, a gap to 0.75 s, the callback
        // there, and c until 1.25 s. That puts the callback at frame 45 and the end at frame 75.
        Tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 0.5f))
            .Join(Linear(() => b, v => b = v, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => callbackFrame = frame)
            .Append(Linear(() => c, v => c = v, 0.5f))
            .OnComplete(() => completeFrame = frame);

        // The callbacks capture `frame`, so it is declared outside the loop and already holds the
        // new number when the tick runs them.
        for (frame = 1; frame <= 90; frame++)
        {
            scene.Tick(Frames.Sixtieth);
            seen[frame] = (a, b, c);
        }

        Assert.Equal(0.5f, seen[15].a, 1e-4f);
        Assert.Equal(1f, seen[15].b);
        Assert.Equal(1f, seen[30].a);
        // c starts at frame 45 and must not have moved yet; it is halfway at frame 60.
        Assert.Equal(0f, seen[45].c);
        Assert.Equal(45, callbackFrame);
        Assert.Equal(0.5f, seen[60].c, 1e-4f);
        Assert.Equal(1f, seen[75].c);
        Assert.Equal(75, completeFrame);
    }

    [Fact]
    public void Insert_StartsAtItsTime_AndLaterTweensStartFromWhereEarlierOnesLeft()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float x = 0f, y = 0f;
        Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 0.5f, to: 1f))
            .Append(Linear(() => x, v => x = v, 0.5f, to: 0f))
            .Insert(0.25f, Linear(() => y, v => y = v, 0.25f));

        Frames.Run(scene, 15);
        Assert.Equal(0f, y);
        Frames.Run(scene, 6);
        // y runs from frame 15 to frame 30, so after 21 frames it is at 6 / 15 = 0.4.
        Assert.Equal(0.4f, y, 1e-4f);
        Frames.Run(scene, 24);
        Assert.Equal(0.5f, x, 1e-4f); // halfway back from 1, not from the 0 that x held when the sequence was built
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f / 30f, 2, 3)]
    [InlineData(LoopType.Yoyo, 29f / 30f, 1, 2)] // callbacks run going forward only
    public void Loops_RewindOrReverseTheTimeline(LoopType type, float atFrame31, int callsByFrame31, int calls)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float x = 0f;
        int made = 0;
        var sequence = Tweens.Sequence()
            .AppendCallback(() => made++)
            .Append(Linear(() => x, v => x = v, 0.5f))
            .SetLoops(3, type);

        // A loop lasts 30 frames, so frame 31 is one frame into the second: 1/30 after a restart,
        // 29/30 when running backwards.
        Frames.Run(scene, 31);
        Assert.Equal(atFrame31, x, 1e-4f);
        Assert.Equal(callsByFrame31, made);
        Frames.Run(scene, 59);
        // After 90 frames both types end on 1, as the third yoyo loop runs forward again. The
        // callback then ran three times with restart and twice with yoyo.
        Assert.Equal(1f, x);
        Assert.Equal(calls, made);
        Assert.False(sequence.isActive);
    }

    [Fact]
    public void Completing_RunsTheRestAtOnce_AndKillByTargetSeesOnlyTheSequencesOwnTarget()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var node = scene.CreateObject("node").transform;
        float later = 0f;
        int calls = 0, completions = 0;
        var inner = Tweens.MoveX(node, 3f, 0.5f);
        var sequence = Tweens.Sequence()
            .Append(inner)
            .AppendCallback(() => calls++)
            .Append(Linear(() => later, v => later = v, 1f))
            .OnComplete(() => completions++);
        Frames.Run(scene, 5);

        // The node is the target of the inner tween, not yet of the sequence, so looking up or
        // killing by target finds nothing.
        Assert.False(Tweens.IsTweening(node));
        Assert.Equal(0, Tweens.Kill(node, complete: true));
        inner.Kill(complete: true); // driven by the sequence: does nothing
        Assert.True(sequence.isActive);
        Assert.NotEqual(3f, node.position.X);

        sequence.SetTarget(node);
        // Now the sequence itself matches and counts as one. Completing it has to finish the move,
        // run the pending callback and finish the last tween.
        Assert.Equal(1, Tweens.Kill(node, complete: true));
        // These frames outlast the 1.5 s timeline at this point, so a callback run a second time
        // would raise the counts below.
        Frames.Run(scene, 60);
        Assert.Equal(3f, node.position.X);
        Assert.Equal(1f, later);
        Assert.Equal(1, calls);
        Assert.Equal(1, completions);
        Assert.False(inner.isActive);
    }

    /// <summary>
    /// The ease is set explicitly so that values are proportional to elapsed time, which the
    /// expected numbers rely on.
    /// </summary>
    static Tween Linear(Func<float> get, Action<float> set, float duration, float to = 1f) =>
        Tweens.To(get, set, to, duration).SetEase(Ease.Linear);
}
