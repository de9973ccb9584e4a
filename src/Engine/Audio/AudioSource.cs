namespace Hollowdeep.Engine;

/// <summary>
/// Plays a clip through its scene's <see cref="Scene.audio"/> back end. Whether it is playing follows engine time: a clip that is
/// not looping ends <see cref="AudioClip.length"/> / <see cref="pitch"/> seconds after it sounding. A source plays
/// its clip when enabled if <see cref="playOnAwake"/> is set, and stops when disabled. It sounds at
/// <see cref="outputVolume"/>: its volume times its channel's in the scene's <see cref="AudioMix"/>.
/// </summary>
[Tracked]
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public AudioChannel channel;
    public bool loop;
    public bool playOnAwake;

    [Setting] float level = 1f;
    [Setting] float rate = 1f;
    bool sounding;
    float startedAt;

    public float volume
    {
        get => level;
        set
        {
            level = Mathf.Clamp01(value);
            if (isPlaying) scene.audio?.Update(this);
        }
    }

    /// <summary>The volume the sound is played at: its own times its channel's.</summary>
    public float outputVolume => level * (sceneObject is null ? 1f : scene.audioMix.Level(channel));

    public float pitch
    {
        get => rate;
        set
        {
            rate = value;
            if (isPlaying) scene.audio?.Update(this);
        }
    }

    public bool isPlaying
    {
        get
        {
            if (!sounding || clip is null) return false;
            return loop || Elapsed() < clip.length / MathF.Abs(rate);
        }
    }

    /// <summary>The play position in the clip, in seconds; 0 when not playing.</summary>
    public float time
    {
        get
        {
            if (!isPlaying) return 0f;
            float position = Elapsed() * MathF.Abs(rate);
            return loop ? Mathf.Repeat(position, clip!.length) : position;
        }
    }

    public void Play()
    {
        if (clip is null || rate == 0f) return;
        sounding = true;
        startedAt = scene.clock.time;
        scene.audio?.Play(this);
    }

    /// <summary>Plays a clip once at this source's volume × volumeScale, without changing what the source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null) scene.audio?.PlayOneShot(this, oneShot, outputVolume * volumeScale);
    }

    public void Stop()
    {
        if (!sounding) return;
        sounding = false;
        scene.audio?.Stop(this);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    float Elapsed() => scene.clock.time - startedAt;
}
