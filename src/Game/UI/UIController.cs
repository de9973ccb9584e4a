namespace Hollowdeep;

/// <summary>The HUD: hit points, experience, floor, level and gold, flashes and the game-over screen.</summary>
public class UIController : Behaviour
{
    public static UIController? instance;

    protected override void Start() => instance = this;

    public void DrawUI()
    {
    }

    public void PlayGoldCollectSound()
    {
    }

    public void FlashHurt()
    {
    }

    public void FlashHeal()
    {
    }

    public void ShowGameOver()
    {
    }

    public void SyncSynergyUI()
    {
    }
}
