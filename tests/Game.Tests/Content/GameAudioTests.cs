using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class GameAudioTests
{
    [Theory]
    [InlineData(SoundBank.Teleport)]
    [InlineData(SoundBank.Coin)]
    [InlineData(SoundBank.HeroHurt)]
    [InlineData(SoundBank.InventoryOpen)]
    [InlineData(SoundBank.GameOver)]
    public void Effect_IsOneClipForTheRun_WithTheSynthesizedSound(string name)
    {
        var clip = GameAudio.Effect(name);

        Assert.Same(clip, GameAudio.Effect(name));
        Assert.Equal(SoundBank.Get(name)!.samples, clip.samples);
    }

    [Fact]
    public void UnknownEffect_FailsWhenItsSoundIsRead()
    {
        var clip = GameAudio.Effect("kazoo");

        Assert.Throws<KeyNotFoundException>(() => clip.samples);
    }

    [Fact]
    public void Hero_HasTheTeleportSound()
    {
        using var game = new GameFixture();

        Assert.Equal(SoundBank.Teleport, game.hero.teleportSound!.clip!.name);
    }
}
