namespace Hollowdeep;

/// <summary>
/// The story screen: a fixed interlude with its own music, played before a run starts or before a free revive.
/// Whoever opens the screen activates its object first; the screen switches itself off when the story ends.
/// </summary>
public class StoryController : Behaviour
{
    public const float StorySeconds = 5f;

    /// <summary>The free revive adds this much before the paid revive takes its 900, leaving the player 1 richer.</summary>
    public const int ContinueGift = 901;

    public void PlayStoryThenStart() => StartRoutine(DOStoryThenStart());

    public void PlayStoryThenContinue() => StartRoutine(DOStoryThenContinue());

    IEnumerator<Wait?> DOStoryThenStart()
    {
        MusicManager.instance?.PlayStoryMusic();
        yield return Wait.Seconds(StorySeconds);
        MainCharacterController.instance?.StartGame(true);
        UIController.instance?.ShowInventory();
        sceneObject.SetActive(false);
    }

    IEnumerator<Wait?> DOStoryThenContinue()
    {
        MusicManager.instance?.PlayStoryMusic();
        yield return Wait.Seconds(StorySeconds);
        var hero = MainCharacterController.instance;
        if (hero is not null)
        {
            hero.model.gold = Saturating.Add(hero.model.gold, ContinueGift);
            hero.ContinueGame();
        }
        UIController.instance?.ShowInventory();
        sceneObject.SetActive(false);
    }
}
