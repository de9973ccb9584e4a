namespace Hollowdeep.Content;

/// <summary>Developer switch: sends the hero to town once its creation has run (it starts after the hero).</summary>
public sealed class StartInTownSwitch : Behaviour
{
    protected override void Start()
    {
        // As if the title screen's start had been pressed; without a HUD the hero is sent to town directly.
        if (UIController.instance is { } ui) ui.StartGame();
        else if (MainCharacterController.instance is { } hero) hero.state = LevelState.TOWN;
    }
}
