namespace Hollowdeep.Content;

/// <summary>
/// The synthesized sounds as engine clips, one clip per sound for the whole run. Rendering them all takes about a
/// second, so it happens on worker threads from the moment a clip is asked for: the effects together in one task,
/// each music track in its own. A clip reads its samples when they are done (the one hand-over between threads),
/// which is long before a sound is first needed.
/// </summary>
public static class GameAudio
{
    static readonly Dictionary<string, AudioClip> effects = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioClip> music = new(StringComparer.Ordinal);
    static Task<IReadOnlyList<SynthClip>>? effectRender;

    /// <summary>A sound effect of <see cref="SoundBank"/>; reading an unknown one's samples throws.</summary>
    public static AudioClip Effect(string name)
    {
        if (effects.TryGetValue(name, out var clip)) return clip;
        effectRender ??= Task.Run(SoundBank.Build);
        var samples = effectRender.ContinueWith(
            all => Find(all.Result, name)?.samples ?? throw new KeyNotFoundException($"No sound effect named '{name}'."),
            TaskScheduler.Default);
        return effects[name] = new AudioClip(name, samples, Synth.SampleRate);
    }

    /// <summary>A music track of <see cref="MusicBank"/>, rendering in the background until it is done.</summary>
    public static AudioClip Music(string name)
    {
        if (music.TryGetValue(name, out var clip)) return clip;
        var samples = Task.Run(() => MusicBank.Get(name).samples);
        return music[name] = new AudioClip(name, samples, Synth.SampleRate);
    }

    static SynthClip? Find(IReadOnlyList<SynthClip> clips, string name)
    {
        foreach (var clip in clips)
            if (clip.name == name) return clip;
        return null;
    }
}
