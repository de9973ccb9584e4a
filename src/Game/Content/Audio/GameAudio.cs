namespace Hollowdeep.Content;

/// <summary>
/// The synthesized sounds as engine clips, one clip per sound for the whole run. Effects are short and made at
/// once. Music takes about a sixth of a second a track to render, so each track renders on a worker thread from
/// the moment its clip is asked for; the clip reads its samples when they are done (the one hand-over between
/// threads), which is long before a track is first played after its fade.
/// </summary>
public static class GameAudio
{
    static readonly Dictionary<string, AudioClip> effects = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioClip> music = new(StringComparer.Ordinal);

    /// <summary>A sound effect of <see cref="SoundBank"/>; throws for an unknown name.</summary>
    public static AudioClip Effect(string name)
    {
        if (effects.TryGetValue(name, out var clip)) return clip;
        var sound = SoundBank.Get(name) ?? throw new KeyNotFoundException($"No sound effect named '{name}'.");
        return effects[name] = new AudioClip(name, sound.samples, sound.sampleRate);
    }

    /// <summary>A music track of <see cref="MusicBank"/>, rendering in the background until it is done.</summary>
    public static AudioClip Music(string name)
    {
        if (music.TryGetValue(name, out var clip)) return clip;
        var samples = Task.Run(() => MusicBank.Get(name).samples);
        return music[name] = new AudioClip(name, samples, Synth.SampleRate);
    }
}
