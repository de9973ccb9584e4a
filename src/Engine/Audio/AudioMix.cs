namespace Hollowdeep.Engine;

/// <summary>
/// A scene's volumes: every source's own volume is multiplied by its channel's volume (<see cref="music"/> or
/// <see cref="effects"/>, 0..1), and music further by <see cref="musicDuck"/> (lowered while the game is paused).
/// A change reaches the sources playing at once.
/// </summary>
public sealed class AudioMix
{
    readonly Scene scene;
    float musicLevel = 1f;
    float effectsLevel = 1f;
    float duck = 1f;

    public AudioMix(Scene scene) => this.scene = scene;

    public float music
    {
        get => musicLevel;
        set => Set(ref musicLevel, value);
    }

    public float effects
    {
        get => effectsLevel;
        set => Set(ref effectsLevel, value);
    }

    public float musicDuck
    {
        get => duck;
        set => Set(ref duck, value);
    }

    /// <summary>The factor a channel's sources are played at.</summary>
    public float Level(AudioChannel channel) => channel == AudioChannel.Music ? musicLevel * duck : effectsLevel;

    void Set(ref float field, float value)
    {
        value = Mathf.Clamp01(value);
        if (field == value) return;
        field = value;
        var backend = scene.audio;
        if (backend is null) return;
        var sources = scene.Tracked<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].isPlaying) backend.Update(sources[i]);
    }
}
