/*
 * Checks how many particles a ParticleBurst holds and how long it counts as playing, both for a
 * single burst and for looping emission. Burst supplies short durations and lifetimes, so a few
 * ticks cover a whole run.
 */
namespace Hollowdeep.Engine.Tests.Rendering;

public class ParticleBurstTests
{
    static ParticleBurst Burst(Scene scene)
    {
        var burst = scene.CreateObject("smoke").AddComponent<ParticleBurst>();
        burst.maxParticles = 8;
        // More than the pool of 8 on purpose, so the cap shows.
        burst.burstCount = 12;
        burst.duration = 0.05f;
        burst.minLifetime = 0.2f;
        burst.maxLifetime = 0.3f;
        return burst;
    }

    [Fact]
    public void BurstFillsAtMostThePoolAndEveryParticleExpires()
    {
        var scene = new Scene(3);
        scene.MakeCurrent();
        var burst = Burst(scene);

        burst.Play();
        Assert.Equal(8, burst.particleCount);

        // At 0.1 s the 0.05 s duration is over but the shortest lifetime, 0.2 s, is not: living
        // particles keep it playing. At 20 ticks, 0.333 s, even the longest has ended.
        TestSprites.Run(scene, 6);
        Assert.Equal(8, burst.particleCount);
        Assert.True(burst.isPlaying);
        foreach (var p in burst.particles) Assert.NotEqual(Vector3.Zero, p.position);

        TestSprites.Run(scene, 14);
        Assert.Equal(0, burst.particleCount);
        Assert.False(burst.isPlaying);
    }

    [Fact]
    public void LoopingEmissionKeepsPlayingUntilStopped()
    {
        var scene = new Scene(3);
        scene.MakeCurrent();
        var burst = Burst(scene);
        burst.burstCount = 0;
        burst.emissionRate = 30f;
        burst.loop = true;

        burst.Play();
        // One second is far beyond the duration plus the longest lifetime, 0.35 s, so particles
        // still alive prove that emission repeats.
        TestSprites.Run(scene, 60);
        Assert.True(burst.particleCount > 0);

        burst.Stop();
        TestSprites.Run(scene, 1);
        Assert.Equal(0, burst.particleCount);
        Assert.False(burst.isPlaying);
    }
}
