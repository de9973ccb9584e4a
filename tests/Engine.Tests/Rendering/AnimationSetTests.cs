/*
 * Checks how an AnimationSet chooses the named sequence its FrameAnimator shows, and how a
 * TriggerAnimator on the same object interrupts the default one. Walker builds the object with two
 * three-frame sequences, and TestSprites.Run advances the time between Play or SetTrigger and the
 * checks.
 */
namespace Hollowdeep.Engine.Tests.Rendering;

public class AnimationSetTests
{
    static (AnimationSet set, FrameAnimator animator) Walker(Scene scene)
    {
        var obj = scene.CreateObject("hero");
        obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<FrameAnimator>();
        animator.speed = 0.1f;
        var set = obj.AddComponent<AnimationSet>();
        set.Add("down", TestSprites.Frames(3, "down"));
        set.Add("up", TestSprites.Frames(3, "up"));
        return (set, animator);
    }

    [Theory]
    [InlineData("down", false, "down1")]
    [InlineData("down", true, "down0")]
    [InlineData("up", false, "up0")]
    public void PlayKeepsTheFrameOnlyForTheRunningSequenceWithoutRestart(string next, bool restart, string expectedSprite)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (set, animator) = Walker(scene);
        set.Play("down");
        // Eight ticks are 0.133 s, which at 0.1 s a frame leaves "down" on its second sprite, so a
        // kept frame (down1) differs from a restarted one (down0). No tick follows the second
        // Play, so the sprite must change at once.
        TestSprites.Run(scene, 8);

        set.Play(next, reverse: false, loop: true, restart: restart);

        Assert.Equal(next, set.currentName);
        Assert.Equal(expectedSprite, animator.spriteRenderer!.sprite!.name);
    }

    [Fact]
    public void UnknownNameChangesNothing()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (set, animator) = Walker(scene);
        set.Play("down");

        Assert.False(set.Play("sideways"));
        Assert.Equal("down", set.currentName);
    }

    [Fact]
    public void TriggerPlaysItsSequenceOnceThenTheDefaultLoops()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (set, animator) = Walker(scene);
        set.Add("idle", TestSprites.Frames(2, "idle"));
        set.Add("attackOne", TestSprites.Frames(2, "attack"));
        var triggers = set.sceneObject.AddComponent<TriggerAnimator>();
        // One tick lets the trigger animator settle on "idle", although "down" was added first.
        TestSprites.Run(scene, 1);
        Assert.Equal("idle", set.currentName);

        triggers.SetTrigger("attackOne");
        // After 0.133 s the attack is on its second and last frame; 16 ticks (0.267 s) pass its
        // 0.2 s length, so "idle" must be back and looping.
        TestSprites.Run(scene, 8);
        Assert.Equal("attack1", animator.spriteRenderer!.sprite!.name);

        TestSprites.Run(scene, 8);
        Assert.Equal("idle", set.currentName);
        Assert.True(animator.isPlaying);
        Assert.True(animator.loop);
    }
}
