namespace Hollowdeep;

/// <summary>
/// Plays the background music on its one <see cref="source"/>: one track at a time, each switch a short fade-out of
/// the old track and then the new one at its volume at once. Sound effects do not go through here.
/// </summary>
public class MusicManager : Behaviour
{
    const float FadeSeconds = 0.25f;
    const float TitleVolume = 0.8f;
    const float TrackVolume = 0.1f;

    public AudioClip? zorvTheme;
    public AudioClip? boss1;
    public AudioClip? titleScreen;
    public AudioSource? source;
    public AudioClip? gameOverMusic;
    public AudioClip? victoryMusic;
    public AudioClip? storyMusic;
    public AudioClip? townMusic;
    public static MusicManager? instance => Scene.Service<MusicManager>();

    protected override void Awake() => scene.services.Register(this);

    /// <summary>
    /// Fades the playing track out over 0.25 s when asked, then plays the new clip at the volume. Of two calls close
    /// together, the one whose fade ends last decides the track.
    /// </summary>
    public IEnumerator<Wait?> PlaySound(AudioClip? newClip, bool doFade, float volume)
    {
        if (source is null) yield break;
        var player = source;
        if (doFade)
        {
            Tweens.To(() => player.volume, v => player.volume = v, 0f, FadeSeconds).SetTarget(player);
            yield return Wait.Seconds(FadeSeconds);
        }
        Log.Info("Play music!");
        // A fade still running (its last step comes after this routine in the frame) must not silence the new track.
        Tweens.Kill(player);
        player.clip = newClip;
        player.Play();
        player.volume = volume;
    }

    public void PlayTitle() => Play(titleScreen, TitleVolume);

    public void PlayZORV() => Play(zorvTheme, TrackVolume);

    public void PlayBoss() => Play(boss1, TrackVolume);

    public void PlayVictoryMusic() => Play(victoryMusic, TrackVolume);

    public void PlayTownMusic() => Play(townMusic, TrackVolume);

    public void PlayStoryMusic() => Play(storyMusic, TrackVolume);

    public void PlayGameOverSong() => Play(gameOverMusic, TrackVolume);

    void Play(AudioClip? clip, float volume) => StartRoutine(PlaySound(clip, true, volume));
}
