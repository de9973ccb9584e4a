using System.Collections.Concurrent;

namespace Hollowdeep.Content;

/// <summary>
/// The synthesized sounds as engine clips, one clip per sound for the whole run and every scene: the one cache the
/// game's sound effects and music are reached through. Rendering them all takes about a
/// second, so it happens on worker threads from the moment a clip is asked for: the effects together in one task,
/// each music track in its own. A clip reads its samples when they are done (the one hand-over between threads),
/// which is long before a sound is first needed.
/// </summary>
public static class GameAudio
{
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> effects = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> music = new(StringComparer.Ordinal);

    // Started by the first effect asked for, once, whichever thread asks.
    static readonly Lazy<Task<IReadOnlyList<SynthClip>>> effectRender = new(() => Task.Run(SoundBank.Build));

    /// <summary>A sound effect of <see cref="SoundBank"/>, the same clip on every call; reading an unknown one's samples throws.</summary>
    public static AudioClip Effect(string name) => effects.GetOrAdd(name, static key => new Lazy<AudioClip>(() => MakeEffect(key))).Value;

    /// <summary>The effect's clip, or null when <see cref="SoundBank"/> has no sound of that name.</summary>
    public static AudioClip? KnownEffect(string name) => SoundBank.Has(name) ? Effect(name) : null;

    /// <summary>A music track of <see cref="MusicBank"/>, rendering in the background until it is done.</summary>
    public static AudioClip Music(string name) =>
        music.GetOrAdd(name, static key => new Lazy<AudioClip>(() => new AudioClip(key, Task.Run(() => MusicBank.Get(key).samples), Synth.SampleRate))).Value;

    /// <summary>Every clip, in the order a session first wants them: the title music, the effects, the other tracks.</summary>
    public static IEnumerable<AudioClip> All()
    {
        yield return Music(MusicBank.Title);
        foreach (var name in SoundBank.Names) yield return Effect(name);
        foreach (var name in MusicBank.names)
            if (name != MusicBank.Title) yield return Music(name);
    }

    static AudioClip MakeEffect(string name)
    {
        var samples = effectRender.Value.ContinueWith(
            all => Find(all.Result, name)?.samples ?? throw new KeyNotFoundException($"No sound effect named '{name}'."),
            TaskScheduler.Default);
        return new AudioClip(name, samples, Synth.SampleRate);
    }

    static SynthClip? Find(IReadOnlyList<SynthClip> clips, string name)
    {
        foreach (var clip in clips)
            if (clip.name == name) return clip;
        return null;
    }
}
