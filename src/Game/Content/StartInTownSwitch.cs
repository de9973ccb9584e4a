namespace Hollowdeep.Content;

/// <summary>Developer switch: sends the hero to town once its creation has run (it starts after the hero).</summary>
public sealed class StartInTownSwitch : Behaviour
{
    protected override void Start()
    {
        var hero = MainCharacterController.instance;
        if (hero is not null) hero.state = LevelState.TOWN;
    }
}
