namespace Hollowdeep.Content;

/// <summary>
/// Developer switch: a moment after a room start, shows one reward so it can be looked at: a chest by the hero
/// that opens, the reward bags with one taken, the level-up choice, or three followers in the fight.
/// </summary>
public sealed class ShowRewardSwitch : Behaviour
{
    const float DelaySeconds = 1f;
    const int Followers = 3;

    public string reward = "";

    protected override void Start() => StartRoutine(Show());

    IEnumerator<Wait?> Show()
    {
        yield return Wait.Seconds(DelaySeconds);
        var hero = MainCharacterController.instance;
        var ui = UIController.instance;
        if (hero == null || ui == null) yield break;
        switch (reward)
        {
            case "chest":
                OpenChest(hero);
                break;
            case "bag":
                if (hero.whiteBagItems != null) hero.whiteBagItems.SetActive(true);
                hero.WhiteBagItemPickedUp();
                break;
            case "levelup":
                hero.Level = Math.Max(2, hero.Level);
                ui.ShowLevelUp();
                break;
            case "followers":
                var entries = LocalDataLoader.instance?.GDD?.FOLLOWERS ?? [];
                for (int i = 0; i < Followers && i < entries.Length; i++) hero.AddHelper(entries[i]);
                break;
            default:
                Log.Warning($"There is no reward \"{reward}\" to show; try chest, bag, levelup or followers.");
                break;
        }
    }

    static void OpenChest(MainCharacterController hero)
    {
        if (hero.wallController == null) return;
        // The chest of the layout on show.
        foreach (var chest in hero.wallController.GetComponentsInChildren<LootPickupController>())
        {
            chest.chanceToAppear = 1f;
            chest.sceneObject.SetActive(false);
            chest.sceneObject.SetActive(true);
            // The hero stepping up to it opens it, as in play.
            hero.transform.position = chest.transform.position + new Vector3(0f, -0.6f, 0f);
            return;
        }
    }
}
