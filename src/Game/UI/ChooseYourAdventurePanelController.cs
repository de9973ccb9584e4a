namespace Hollowdeep;

/// <summary>
/// The choice of the next floor after a boss: two of the floors not yet played, with their intro texts. Each opening
/// takes the beaten floor out of <see cref="possibleLevels"/>; one choice is taken per opening. With one floor left
/// only the first choice shows; with none left the hero goes on to <see cref="FinalLevel"/> (or deeper, past it).
/// </summary>
public class ChooseYourAdventurePanelController : Behaviour
{
    public const int FinalLevel = 5;

    public List<string> defeatedLevelStrings = new();
    public List<string> levelIntroStrings = new();
    public UILabel? titleText;
    public UILabel? choiceTextA;
    public UILabel? choiceTextB;
    int LevelIndex1;
    int LevelIndex2;
    public List<int> possibleLevels = new();

    /// <summary>The second choice's control, hidden when only one floor is left.</summary>
    public SceneObject? choiceB;

    bool choiceTaken;

    public (int a, int b) offered => (LevelIndex1, LevelIndex2);

    protected override void OnEnable()
    {
        choiceTaken = false;
        var hero = MainCharacterController.instance;
        if (hero is null) return;
        int beaten = hero.Level;
        possibleLevels.Remove(beaten);
        if (possibleLevels.Count == 0)
        {
            Go(Math.Max(FinalLevel, beaten + 1));
            return;
        }
        var order = new List<(float key, int level)>(possibleLevels.Count);
        foreach (var level in possibleLevels) order.Add((Rng.Range(0f, 1f), level));
        order.Sort(static (x, y) => x.key.CompareTo(y.key));
        LevelIndex1 = order[0].level;
        LevelIndex2 = order.Count > 1 ? order[1].level : order[0].level;
        if (titleText is not null) titleText.text = Text(defeatedLevelStrings, beaten, "FLOOR " + beaten + " IS CLEARED");
        if (choiceTextA is not null) choiceTextA.text = Text(levelIntroStrings, LevelIndex1, "Floor " + LevelIndex1);
        if (choiceTextB is not null) choiceTextB.text = Text(levelIntroStrings, LevelIndex2, "Floor " + LevelIndex2);
        choiceB?.SetActive(order.Count > 1);
    }

    public void ChooseA() => Go(LevelIndex1);

    public void ChooseB() => Go(LevelIndex2);

    void Go(int level)
    {
        if (choiceTaken) return;
        choiceTaken = true;
        sceneObject.SetActive(false);
        MainCharacterController.instance?.BossDefeated(level);
    }

    /// <summary>The text at an index, or the fallback when the list does not reach it.</summary>
    static string Text(List<string> texts, int index, string fallback) =>
        index >= 0 && index < texts.Count && !string.IsNullOrEmpty(texts[index]) ? texts[index] : fallback;
}
