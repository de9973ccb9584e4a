namespace Hollowdeep;

/// <summary>The status hooks (burn, freeze, shock, flash) and the gold routine that ends a monster.</summary>
public partial class Monster
{
    const float ShockSeconds = 0.15f;
    const float ShakeSeconds = 0.2f;
    const float ShakeStrength = 2f;
    const int ShakeVibrato = 10;
    const float ShakeRandomness = 90f;
    const float ShockedSpeed = 1f;
    const float FlashStepSeconds = 0.1f;
    const float ShrinkSeconds = 0.1f;
    const float CoinDelaySeconds = 0.25f;
    const float GoldDelaySeconds = 0.5f;
    const float RemoveDelaySeconds = 0.2f;

    /// <summary>Switches the burn attachment on (a burning monster keeps burning; it does not restart).</summary>
    public void Burn()
    {
        if (burnEffect != null) burnEffect.sceneObject.SetActive(true);
    }

    public void Freeze()
    {
        if (freezeEffect != null) freezeEffect.sceneObject.SetActive(true);
    }

    /// <summary>A brief stun: speed 1, a yellow tint and a scale shake for 0.15 s. Obstacles are not affected.</summary>
    public void Shock() => StartRoutine(ShockEffect());

    /// <summary>Yellow and white, 0.1 s each, the given number of times; with "Reduce flashing", yellow held as long instead.</summary>
    public void Flash(int flashes) => StartRoutine(DOFlash(flashes));

    public IEnumerator<Wait?> ShockEffect()
    {
        if (isObstacle) yield break;
        flyspeed = ShockedSpeed;
        Tweens.ShakeScale(transform, ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, true);
        monsterPic ??= GetComponent<SpriteRenderer>();
        if (monsterPic is not null) monsterPic.color = Color.yellow;
        yield return Wait.Seconds(ShockSeconds);
        if (monsterPic is not null) monsterPic.color = Color.white;
        flyspeed = originalSpeed;
    }

    public IEnumerator<Wait?> DOFlash(int flashes)
    {
        monsterPic ??= GetComponent<SpriteRenderer>();
        if (monsterPic is null || flashes <= 0) yield break;
        if (SettingsController.current.reduceFlashing)
        {
            monsterPic.color = Color.yellow;
            yield return Wait.Seconds(flashes * 2 * FlashStepSeconds);
            monsterPic.color = Color.white;
            yield break;
        }
        for (int i = 0; i < flashes; i++)
        {
            monsterPic.color = Color.yellow;
            yield return Wait.Seconds(FlashStepSeconds);
            monsterPic.color = Color.white;
            yield return Wait.Seconds(FlashStepSeconds);
        }
    }

    /// <summary>Shrinks away, pops the coin effect, pays the gold and removes the monster.</summary>
    public IEnumerator<Wait?> DOAddGoldWithEffect()
    {
        Tweens.Scale(transform, Vector3.Zero, ShrinkSeconds);
        yield return Wait.Seconds(CoinDelaySeconds);
        if (coinPrefab != null) Instantiate(coinPrefab, transform.position, Quaternion.Identity);
        yield return Wait.Seconds(GoldDelaySeconds);
        var hero = MainCharacterController.instance;
        if (hero != null)
        {
            hero.AddGold(goldAmount);
            hero.GoldPaid(this);
        }
        Destroy(sceneObject, RemoveDelaySeconds);
    }
}
