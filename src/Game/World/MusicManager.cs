namespace Hollowdeep;

/// <summary>Plays the background music, one track at a time.</summary>
public class MusicManager : Behaviour
{
    public static MusicManager? instance;

    public AudioClip? titleScreen;

    protected override void Awake() => instance = this;

    public IEnumerator<Wait?> PlaySound(AudioClip? clip, bool fade, float volume)
    {
        yield break;
    }
}
