namespace Hollowdeep.Content;

/// <summary>Developer controls, present only when the game is built with cheats: M fills the purse.</summary>
public sealed class DeveloperCheatKeys : Behaviour
{
    public MainCharacterController? hero;

    protected override void Update()
    {
        if (hero != null && Input.GetKeyDown(Key.M)) hero.ShowMetheMoney();
    }
}
