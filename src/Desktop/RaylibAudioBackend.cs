using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// Audio sources through Raylib: each clip becomes a sound (from its PCM, once) with a few aliases so that
/// one-shots of the same clip overlap. Looping sources are restarted by <see cref="Pump"/> when their sound ends.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    const int VoicesPerClip = 4;

    sealed class Voices
    {
        public Sound sound;
        public readonly Sound[] aliases = new Sound[VoicesPerClip];
        public int next;
    }

    readonly Dictionary<AudioClip, Voices> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Sound> playing = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> finished = new();

    RaylibAudioBackend()
    {
    }

    /// <summary>The back end, or null (and one warning) when no audio device opens.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // Raylib and the system's sound library report a missing device at length; the one warning below says it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (new QuietStderr()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No audio device could be opened; the game plays silent.");
        return null;
    }

    public void Play(AudioSource source)
    {
        if (source.clip is null) return;
        if (playing.Remove(source, out var old)) Raylib.StopSound(old);
        var sound = NextVoice(source.clip);
        Raylib.SetSoundVolume(sound, source.outputVolume);
        Raylib.SetSoundPitch(sound, source.pitch);
        Raylib.PlaySound(sound);
        playing[source] = sound;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var sound = NextVoice(clip);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, source.pitch);
        Raylib.PlaySound(sound);
    }

    public void Stop(AudioSource source)
    {
        if (playing.Remove(source, out var sound)) Raylib.StopSound(sound);
    }

    public void Update(AudioSource source)
    {
        if (!playing.TryGetValue(source, out var sound)) return;
        Raylib.SetSoundVolume(sound, source.outputVolume);
        Raylib.SetSoundPitch(sound, source.pitch);
    }

    /// <summary>Once a frame: loops what should loop and forgets sounds that have ended.</summary>
    public void Pump()
    {
        foreach (var (source, sound) in playing)
        {
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (source.loop && source.isPlaying) Raylib.PlaySound(sound);
            else finished.Add(source);
        }
        foreach (var source in finished) playing.Remove(source);
        finished.Clear();
    }

    Sound NextVoice(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new Voices { sound = Load(clip) };
            for (int i = 0; i < VoicesPerClip; i++) voices.aliases[i] = Raylib.LoadSoundAlias(voices.sound);
            clips[clip] = voices;
        }
        var sound = voices.aliases[voices.next];
        voices.next = (voices.next + 1) % VoicesPerClip;
        return sound;
    }

    static unsafe Sound Load(AudioClip clip)
    {
        var pcm = new short[clip.samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var voices in clips.Values)
        {
            foreach (var alias in voices.aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(voices.sound);
        }
        clips.Clear();
        playing.Clear();
        Raylib.CloseAudioDevice();
    }
}
