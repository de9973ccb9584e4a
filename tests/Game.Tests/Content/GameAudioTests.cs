/*
 * Checks that sounds are shared clips whose samples come from SoundBank. GameAudio.Effect and
 * SoundEffects.Clip must hand out the same object for a name, on whatever thread they are asked,
 * and GameAudio.All must list the effects and music without repeats.
 */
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
    public void EveryPath_GivesTheOneClip_EvenAskedFromManyThreads()
    {
        var clips = new AudioClip?[16];

        // Even indexes ask GameAudio and odd ones SoundEffects, so both routes may race to create
        // the clip, and all 16 results must still be one object.
        Parallel.For(0, clips.Length, i => clips[i] = i % 2 == 0 ? GameAudio.Effect(SoundBank.Heal) : SoundEffects.Clip(SoundBank.Heal));

        Assert.All(clips, clip => Assert.Same(GameAudio.Effect(SoundBank.Heal), clip));
        Assert.Null(SoundEffects.Clip("kazoo"));
    }

    [Fact]
    public void All_ListsEveryClipOnce_TitleMusicFirst_AsTheGameReachesThem()
    {
        var all = GameAudio.All().ToList();

        Assert.Same(GameAudio.Music(MusicBank.Title), all[0]);
        // The matching count, the lack of duplicates and the lookups below together prove that the
        // list holds exactly the named clips.
        Assert.Equal(SoundBank.Names.Count + MusicBank.names.Count, all.Count);
        Assert.Equal(all.Count, all.Distinct().Count());
        foreach (var name in SoundBank.Names) Assert.Contains(GameAudio.Effect(name), all);
        foreach (var name in MusicBank.names) Assert.Contains(GameAudio.Music(name), all);
    }

    [Fact]
    public void UnknownEffect_FailsWhenItsSoundIsRead()
    {
        // Asking for an unknown name succeeds here, while SoundEffects.Clip gives null for it; the
        // exception comes only when the samples are read.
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
