namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>
/// The game scene in live combat (title screen closed, the hero unarmed) with usable items to hand out, so that the
/// skill bar shows their skills.
/// </summary>
public sealed class SkillFight : IDisposable
{
    public SkillFight()
    {
        fight = new Fight();
        ui.titleScreen!.SetActive(false);
        fight.Step();
    }

    public Fight fight { get; }

    public Scene scene => fight.scene;

    public MainCharacterController hero => fight.hero;

    public UIController ui => UIController.instance!;

    public SynergyGameEntityFactory factory => hero.synergyFactory!;

    public IReadOnlyList<SynergyInfoSlotController> slots => ui.synergySlots;

    /// <summary>A copy of the design-data usable item held with the charges; the hero rebuilds its skills.</summary>
    public ItemsVO Give(string key, int charges)
    {
        var record = Array.Find(LocalDataLoader.instance!.GDD!.ITEMS!, item => item.key == key)!;
        var item = record.Clone();
        item.quantityHeld = charges;
        hero.model.inventory.Add(item);
        hero.PlayerModelChanged();
        return item;
    }

    public T Skill<T>() where T : SynergyGameEntityBase => factory.synergyPrefabList.OfType<T>().Single();

    public void Step(int frames = 1) => fight.Step(frames);

    public void StepSeconds(float seconds) => fight.StepSeconds(seconds);

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        scene.input.SetKey(key, true);
        Step();
        scene.input.SetKey(key, false);
    }

    public void Dispose() => fight.Dispose();
}
