/*
 * Keeps started sounds in a list and counts stops, so that a test can play sources and then check
 * what was heard.
 */
namespace Hollowdeep.Engine;

/// <summary>A silent back end that writes down every sound started and every stop, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly List<AudioPlay> played = new();

    public IReadOnlyList<AudioPlay> plays => played;

    public int stops { get; private set; }

    public void Play(AudioSource source)
    {
        // The volume is the one at the start; later changes reach Update, which records nothing.
        if (source.clip is not null) played.Add(new AudioPlay(source.clip.name, source.outputVolume, source.scene.clock.time, oneShot: false));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) =>
        played.Add(new AudioPlay(clip.name, volume, source.scene.clock.time, oneShot: true));

    /// <summary>
    /// Counts calls; AudioSource makes one only if it was started.
    /// </summary>
    public void Stop(AudioSource source) => stops++;

    public void Update(AudioSource source)
    {
    }

    public void Clear()
    {
        played.Clear();
        stops = 0;
    }
}
