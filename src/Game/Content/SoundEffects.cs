namespace Hollowdeep.Content;

/// <summary>
/// Plays the game's short sound effects through one lasting source, so a sound outlives the projectile or effect
/// that asked for it. Each clip sounds at most once a frame: a 21-projectile volley makes one shot sound.
/// </summary>
public sealed class SoundEffects : Behaviour
{
    public static SoundEffects? instance => Scene.Service<SoundEffects>();

    readonly Dictionary<AudioClip, int> lastFrame = new(ReferenceEqualityComparer.Instance);
    AudioSource? source;

    protected override void Awake()
    {
        scene.services.Register(this);
        source = GetComponent<AudioSource>() ?? sceneObject.AddComponent<AudioSource>();
    }

    /// <summary>The synthesized clip of that name (<see cref="GameAudio"/>'s one clip for it); null when the bank has none.</summary>
    public static AudioClip? Clip(string name) => GameAudio.KnownEffect(name);

    public void Play(AudioClip? clip, float volume)
    {
        if (clip is null || source is null) return;
        int frame = Time.frameCount;
        if (lastFrame.TryGetValue(clip, out int last) && last == frame) return;
        lastFrame[clip] = frame;
        source.PlayOneShot(clip, volume);
    }
}
