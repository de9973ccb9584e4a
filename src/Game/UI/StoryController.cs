namespace Hollowdeep;

/// <summary>
/// The story screen: a fixed interlude with its own music, played before a run starts or before a free revive.
/// Whoever opens the screen activates its object first; the screen switches itself off when the story ends.
/// The player may cut it short (<see cref="Skip"/>: Enter, Space, Escape, a click anywhere); it then ends just as
/// it does when its time is up.
/// </summary>
public class StoryController : Behaviour
{
    public const float StorySeconds = 5f;

    /// <summary>The free revive adds this much before the paid revive takes its 900, leaving the player 1 richer.</summary>
    public const int ContinueGift = 901;

    Routine? playing;
    bool endsInRevive;

    public void PlayStoryThenStart() => Play(revive: false);

    public void PlayStoryThenContinue() => Play(revive: true);

    /// <summary>Ends the story now, as its end would; nothing happens when no story is playing.</summary>
    public void Skip()
    {
        if (playing is null) return;
        StopRoutine(playing);
        End();
    }

    protected override void OnDisable() => playing = null;

    void Play(bool revive)
    {
        StopRoutine(playing);
        endsInRevive = revive;
        playing = StartRoutine(DOStory());
    }

    IEnumerator<Wait?> DOStory()
    {
        MusicManager.instance?.PlayStoryMusic();
        yield return Wait.Seconds(StorySeconds);
        End();
    }

    /// <summary>The run starts (or the hero is revived with the free gift) behind the overlay; the screen closes.</summary>
    void End()
    {
        playing = null;
        var hero = MainCharacterController.instance;
        if (!endsInRevive)
        {
            hero?.StartGame(true);
        }
        else if (hero is not null)
        {
            hero.model.gold = Saturating.Add(hero.model.gold, ContinueGift);
            hero.ContinueGame();
        }
        UIController.instance?.ShowInventory();
        sceneObject.SetActive(false);
    }
}
