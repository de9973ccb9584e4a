namespace Hollowdeep.Engine;

/// <summary>Makes audio sources heard: the desktop's sound device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning with its volume, pitch and loop flag.</summary>
    void Play(AudioSource source);

    /// <summary>Plays a clip once over whatever the source plays, at the given volume.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    void Stop(AudioSource source);

    /// <summary>The source's volume or pitch changed while it plays.</summary>
    void Update(AudioSource source);
}
