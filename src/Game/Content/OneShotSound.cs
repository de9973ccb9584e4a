namespace Hollowdeep.Content;

/// <summary>Plays its clip once through <see cref="SoundEffects"/> when its object appears (a shot, a death).</summary>
public sealed class OneShotSound : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;

    protected override void OnEnable() => SoundEffects.instance?.Play(clip, volume);
}
