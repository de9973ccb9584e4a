using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// Audio sources through Raylib: each clip becomes a sound (from its PCM, once) with a few aliases so that
/// one-shots of the same clip overlap. Looping sources are restarted by <see cref="Pump"/> when their sound ends.
/// Clips are made into sounds on a loading thread of their own (a 30-second track takes tens of milliseconds to
/// convert to the device's format, and may still be synthesizing): the frame never waits for one. A source started
/// before its clip is loaded begins when it is, if it is still meant to play; a one-shot of a clip not loaded yet
/// is not heard.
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

    // A clip's entry is null until the loading thread has made its sound.
    readonly ConcurrentDictionary<AudioClip, Voices?> clips = new(ReferenceEqualityComparer.Instance);
    readonly BlockingCollection<AudioClip> toLoad = new();
    readonly Thread loader;
    readonly Dictionary<AudioSource, Sound> playing = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, AudioClip> waiting = new(ReferenceEqualityComparer.Instance);
    readonly List<AudioSource> finished = new();
    volatile bool closing;

    RaylibAudioBackend()
    {
        loader = new Thread(LoadQueued) { IsBackground = true, Name = "audio loading" };
        loader.Start();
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

    /// <summary>Loads these clips ahead of their first play, in this order.</summary>
    public void Preload(IEnumerable<AudioClip> wanted)
    {
        foreach (var clip in wanted) Queue(clip);
    }

    public void Play(AudioSource source)
    {
        if (source.clip is null) return;
        if (playing.Remove(source, out var old)) Raylib.StopSound(old);
        waiting.Remove(source);
        if (Loaded(source.clip) is not { } voices)
        {
            waiting[source] = source.clip;
            return;
        }
        Start(source, voices);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (Loaded(clip) is not { } voices) return;
        var sound = NextVoice(voices);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, source.pitch);
        Raylib.PlaySound(sound);
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (playing.Remove(source, out var sound)) Raylib.StopSound(sound);
    }

    public void Update(AudioSource source)
    {
        if (!playing.TryGetValue(source, out var sound)) return;
        Raylib.SetSoundVolume(sound, source.outputVolume);
        Raylib.SetSoundPitch(sound, source.pitch);
    }

    /// <summary>Once a frame: starts sources whose clip has just loaded, loops what should loop and forgets sounds that have ended.</summary>
    public void Pump()
    {
        foreach (var (source, clip) in waiting)
        {
            // Asked only once the clip is loaded: a source's play state reads the clip's length, which waits for its samples.
            if (source.clip != clip) finished.Add(source);
            else if (Loaded(clip) is { } voices)
            {
                finished.Add(source);
                if (source.isPlaying) Start(source, voices);
            }
        }
        foreach (var source in finished) waiting.Remove(source);
        finished.Clear();
        foreach (var (source, sound) in playing)
        {
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (source.loop && source.isPlaying) Raylib.PlaySound(sound);
            else finished.Add(source);
        }
        foreach (var source in finished) playing.Remove(source);
        finished.Clear();
    }

    void Start(AudioSource source, Voices voices)
    {
        var sound = NextVoice(voices);
        Raylib.SetSoundVolume(sound, source.outputVolume);
        Raylib.SetSoundPitch(sound, source.pitch);
        Raylib.PlaySound(sound);
        playing[source] = sound;
    }

    static Sound NextVoice(Voices voices)
    {
        var sound = voices.aliases[voices.next];
        voices.next = (voices.next + 1) % VoicesPerClip;
        return sound;
    }

    /// <summary>The clip's sounds once loaded; otherwise null, and the clip is queued for loading.</summary>
    Voices? Loaded(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var voices)) return voices;
        Queue(clip);
        return null;
    }

    void Queue(AudioClip clip)
    {
        if (clips.TryAdd(clip, null)) toLoad.Add(clip);
    }

    void LoadQueued()
    {
        foreach (var clip in toLoad.GetConsumingEnumerable())
        {
            if (closing) return;
            try
            {
                var voices = new Voices { sound = Load(clip) };
                for (int i = 0; i < VoicesPerClip; i++) voices.aliases[i] = Raylib.LoadSoundAlias(voices.sound);
                clips[clip] = voices;
            }
            catch (Exception e)
            {
                // A clip whose samples cannot be made stays silent; the game goes on (this thread must not end it).
                Log.Warning($"The sound '{clip.name}' could not be loaded: {e.Message}");
            }
        }
    }

    /// <summary>The clip as a sound, converted through a native buffer so that no garbage is left for the collector.</summary>
    static unsafe Sound Load(AudioClip clip)
    {
        var samples = clip.samples;
        var pcm = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        try
        {
            for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    public void Dispose()
    {
        // The loading thread finishes the clip in hand, and no other, before the device closes under it.
        closing = true;
        toLoad.CompleteAdding();
        loader.Join();
        foreach (var voices in clips.Values)
        {
            if (voices is null) continue;
            foreach (var alias in voices.aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(voices.sound);
        }
        clips.Clear();
        playing.Clear();
        Raylib.CloseAudioDevice();
    }
}
