/*
 * Tests the ways a tween can end early: killed by target, by scene object or through its handle,
 * or stopped because its target was destroyed. A kill either completes the tween, with its end
 * value and completion callback, or leaves the value where it is. Destruction instead stops it
 * without running callbacks or raising exceptions. The tests run on past the original end, so that
 * a tween still alive would give itself away.
 */
namespace Hollowdeep.Engine.Tests.Tweening;

public class TweenKillTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillByTarget_CompletesOrStopsWhereItIs(bool complete)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var node = scene.CreateObject("node").transform;
        int completions = 0, kills = 0;
        var tween = Tweens.Move(node, new Vector3(6f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completions++).OnKill(() => kills++);
        Frames.Run(scene, 15);

        Assert.Equal(1, Tweens.Kill(node, complete));
        var afterKill = node.position;
        Frames.Run(scene, 60);

        // 15 of 60 frames is a quarter of the way to 6, so a plain kill leaves x at 1.5.
        Assert.Equal(complete ? 6f : 1.5f, afterKill.X, 5);
        Assert.Equal(afterKill, node.position);
        Assert.Equal(complete ? 1 : 0, completions);
        // The kill callback runs once in both cases, after completing as well as after a plain
        // stop.
        Assert.Equal(1, kills);
        Assert.False(tween.isActive);
        Assert.False(Tweens.IsTweening(node));
    }

    [Fact]
    public void KillBySceneObject_TakesItsTransformAndBehaviours_Only()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var obj = scene.CreateObject("obj");
        var tint = obj.AddComponent<Tint>();
        var other = scene.CreateObject("other").transform;
        Tweens.Scale(obj.transform, 2f, 1f);
        Tweens.Colour(tint, Color.red, 1f);
        var untouched = Tweens.Move(other, Vector3.One, 1f);
        Frames.Run(scene, 1);

        Assert.True(Tweens.IsTweening(obj));
        // The object stands for its transform and its tint, giving two tweens; the one on the
        // other object is not counted.
        Assert.Equal(2, Tweens.Kill(obj, complete: true));
        Assert.Equal(new Vector3(2f), obj.transform.localScale);
        Assert.Equal(Color.red, tint.color);
        Assert.True(untouched.isActive);
        Assert.False(Tweens.IsTweening(obj));
    }

    [Fact]
    public void KillingAFinishedHandle_LeavesANewerTweenAlone()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var node = scene.CreateObject("node").transform;
        var old = Tweens.MoveX(node, 1f, 0.1f);
        // 0.1 s is 6 frames, so the first tween has ended and its handle is stale.
        Frames.Run(scene, 6);
        Assert.False(old.isActive);
        int completions = 0;
        var fresh = Tweens.MoveX(node, 5f, 0.5f).OnComplete(() => completions++);
        Frames.Run(scene, 3);
        float x = node.position.X;

        // Both tweens move the same property of the same node, so a stale handle that acted by
        // target would hit the newer tween.
        old.Kill();
        old.Complete();

        Assert.True(fresh.isActive);
        Assert.Equal(x, node.position.X);
        Assert.Equal(0, completions);
        // With the 3 frames above this makes 30, the full 0.5 s, so the newer tween kept its
        // timing.
        Frames.Run(scene, 27);
        Assert.Equal(5f, node.position.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DestroyedTarget_StopsTheTweenSilently()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var obj = scene.CreateObject("obj");
        var tint = obj.AddComponent<Tint>();
        int calls = 0;
        var colour = Tweens.Colour(tint, Color.red, 1f).OnUpdate(() => calls++).OnComplete(() => calls++).OnKill(() => calls++);
        var move = Tweens.Move(obj.transform, Vector3.One, 1f).OnComplete(() => calls++);
        Frames.Run(scene, 5);
        scene.Destroy(obj); // removed at the end of the next frame, which still tweens it
        scene.Tick(Frames.Sixtieth);
        // Sampled after the frame that removes the object, as the tween may still write and call
        // back up to then. Nothing may be added later.
        int writes = tint.writes;
        calls = 0;

        Frames.Run(scene, 70);
        // A completing kill on the destroyed target must neither write the end colour nor run a
        // callback.
        Tweens.Kill(tint, complete: true);

        Assert.Equal(0, scene.exceptionCount);
        Assert.Equal(writes, tint.writes);
        Assert.Equal(0, calls);
        Assert.False(colour.isActive);
        Assert.False(move.isActive);
    }

    [Fact]
    public void SequenceDiesWithTheTargetOfAnyOfItsTweens()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var line = scene.CreateObject("line");
        var tint = line.AddComponent<Tint>();
        int calls = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.Fade(tint, 1f, 0.25f))
            .Append(Tweens.LocalMoveY(line.transform, 2f, 0.5f))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls++);
        Frames.Run(scene, 5);

        // At frame 5 only the fade is running and the move has not begun. The remaining frames
        // pass the 0.75 s end, where the callbacks would have run.
        scene.DestroyImmediate(line);
        Frames.Run(scene, 60);

        Assert.False(sequence.isActive);
        Assert.Equal(0, calls);
        Assert.Equal(0, scene.exceptionCount);
    }
}
