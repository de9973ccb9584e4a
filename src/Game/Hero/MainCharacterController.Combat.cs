namespace Hollowdeep;

/// <summary>Firing, weapons and skills from the equipment, damage, gold, loot and the camera shake.</summary>
public partial class MainCharacterController
{
    const float MinReloadSeconds = 0.1f;
    const float WeaponIntervalSeconds = 0.1f;
    const int ShakeDamageThreshold = 20;
    const float ShakeSeconds = 0.5f;
    static readonly Vector3 FireOffset = new(0f, -1f, 0f);
    static readonly Vector3 CameraRestPosition = new(3f, 7f, -40f);

    // Grows each time the weapon list is rebuilt, so that a waiting volley knows its list is stale.
    int weaponsRebuilt;

    // Volleys that have ended, kept to be begun again.
    readonly List<HeroVolley> volleys = new();

    // Killed monsters whose gold is still on its way to the purse.
    readonly List<Monster> goldOnTheWay = new();

    public void FireBullet()
    {
        if (model.bulletReloadTime < MinReloadSeconds) model.bulletReloadTime = MinReloadSeconds;
        reloadTimeLeft = model.bulletReloadTime;
        RunRoutine(DOFireWeapon());
    }

    /// <summary>One volley: every equipped weapon fires once at the target, 0.1 s of engine time apart (see <see cref="HeroVolley"/>).</summary>
    public IEnumerator<Wait?> DOFireWeapon()
    {
        foreach (var volley in volleys)
            if (volley.done) return volley.Begin(weaponsRebuilt);
        var made = new HeroVolley(this, WeaponIntervalSeconds);
        volleys.Add(made);
        return made.Begin(weaponsRebuilt);
    }

    internal int weaponsRebuiltCount => weaponsRebuilt;

    /// <summary>Fires the weapon at the selected monster; false when there is none.</summary>
    internal bool FireAtTarget(Weapon weapon)
    {
        weapon.weaponEffects = weaponEffects;
        var target = selectedEnemy;
        if (target == null) return false;
        if (target.targetCenter == null) target.targetCenter = target.transform;
        var direction = PlanarDirection(transform.position, target.targetCenter.position);
        weapon.FireDirection(transform.position + FireOffset, model.damage, direction);
        return true;
    }

    public void ApplyWeaponProperties()
    {
        weaponsRebuilt++;
        weaponEffects.Clear();
        equippedWeapons.Clear();
        equippedWeapons.AddRange(temporaryEquippedWeapons);
        weaponEffects.AddRange(temporaryWeaponEffects);
        if (defaultWeapon != null) defaultWeapon.customSprite = null;

        foreach (var item in model.equippedItems)
        {
            var weapon = weaponsFactory != null ? weaponsFactory.GetWeaponByKey(item.weapon_pattern) : null;
            var effect = weaponsFactory != null ? weaponsFactory.GetWeaponEffectByKey(item.effect_key) : null;
            var key = item.key ?? "";
            if (key.Contains("sword", StringComparison.Ordinal)) bulletPrefab = swordBullet;
            if (key.Contains("staff", StringComparison.Ordinal)) bulletPrefab = staffBullet;
            if (key.Contains("dagger", StringComparison.Ordinal)) bulletPrefab = daggerBullet;
            if (key.Contains("bow", StringComparison.Ordinal)) bulletPrefab = bowBullet;
            if (weapon != null) equippedWeapons.Add(weapon);
            if (effect != null) weaponEffects.Add(effect);
        }

        if (equippedWeapons.Count == 0 && defaultWeapon != null) equippedWeapons.Add(defaultWeapon);
        // The model may have been replaced since: the run's stat powerups follow whichever model the hero holds.
        model.runBonus = runBonus;
        model.ApplyItemStatModifiers();
    }

    public void ApplyActivatableSkills()
    {
        if (synergyFactory != null)
        {
            synergyFactory.DeactivateAllSynergies();
            foreach (var item in model.GetConsumableItems()) synergyFactory.ActivateSynergy(item);
        }
        UIController.instance?.SyncSynergyUI();
    }

    public void PlayerModelChanged()
    {
        ApplyActivatableSkills();
        ApplyWeaponProperties();
    }

    /// <summary>A hit (damage above 0) or a heal (0 or below). Below 0 hp the hero dies; at exactly 0 it lives.</summary>
    /// <summary>What last hurt the hero, named for the run summary; whoever deals the damage sets it first.</summary>
    public string? lastHurtBy;

    // "a shot of" texts by shooter, made once each: the hero is hit by shots all the time.
    readonly Dictionary<string, string> shotNames = new(StringComparer.Ordinal);

    /// <summary>What a shot of the named shooter is called when it hurts the hero.</summary>
    internal string ShotOf(string shooter)
    {
        if (!shotNames.TryGetValue(shooter, out var text)) shotNames[shooter] = text = "a shot of " + shooter;
        return text;
    }

    public void ApplyDamage(int damage, bool forceShake)
    {
        if (state == LevelState.DEAD) return;
        var ui = UIController.instance;
        model.hp = Saturating.Subtract(model.hp, damage);
        if (damage <= 0)
        {
            // Clamped before the HUD is drawn, so it never shows more than the maximum.
            if (model.hp > model.maxHp) model.hp = model.maxHp;
            ui?.DrawUI();
            ui?.FlashHeal();
            return;
        }
        ui?.DrawUI();
        ui?.FlashHurt();
        if (damage > ShakeDamageThreshold || forceShake) ShakeCamera();
        if (model.hp < 0)
        {
            state = LevelState.DEAD;
            // The hero falls where it stands instead of gliding on.
            movementVector = Vector2.Zero;
            if (physics is not null) physics.velocity = Vector2.Zero;
            AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.DIED);
            ui?.ShowGameOver();
        }
    }

    /// <summary>Gold is not counted during a boss fight; it is saved later with the model.</summary>
    public void AddGold(int amount)
    {
        if (BossFight) return;
        model.gold = Saturating.Add(model.gold, amount);
        UIController.instance?.DrawUI();
        UIController.instance?.PlayGoldCollectSound();
    }

    /// <summary>Keeps the powerup's generated item and saves at once.</summary>
    public void AddLoot(Powerup powerup)
    {
        var item = powerup != null ? powerup.generatedItem : null;
        if (item is null)
        {
            Log.Warning("Loot without a generated item was not added to the inventory.");
            return;
        }
        model.inventory.Add(item);
        LocalDataLoader.SavePlayerToDiskInBackground(model);
        if (RewardTally.instance is { } tally) tally.lootItemsFound++;
    }

    public void MonsterKilled(Monster monster)
    {
        // Its gold comes 0.75 s later; a room cleared by this kill saves it already.
        if (!BossFight && monster.goldAmount != 0) goldOnTheWay.Add(monster);
        if (spawnController != null) spawnController.MonsterKilled(monster);
        if (monster != selectedEnemy) return;
        if (monster != null && monster.healthBar != null) monster.healthBar.DeselectEntity();
        selectedEnemy = null;
    }

    public void ShakeCamera() => StartRoutine(DoShakeCamera());

    public IEnumerator<Wait?> DoShakeCamera()
    {
        screenShakeActive = true;
        if (mainCamera != null)
        {
            Tweens.Kill(mainCamera.transform, true);
            // The player's screen shake setting scales the shake, down to none.
            float strength = SettingsController.current.shakeStrength;
            if (strength > 0f) Tweens.ShakePosition(mainCamera.transform, ShakeSeconds, strength, 10, 90f, false, true);
        }
        yield return Wait.Seconds(ShakeSeconds);
        if (mainCamera != null) mainCamera.transform.localPosition = CameraRestPosition;
        screenShakeActive = false;
    }

    /// <summary>A killed monster's gold has reached the purse (or, leaving combat, never will).</summary>
    public void GoldPaid(Monster monster) => goldOnTheWay.Remove(monster);

    /// <summary>Saves the model as it will be once the gold of the monsters just killed has arrived, so quitting meanwhile loses none.</summary>
    void SaveCountingGoldOnTheWay()
    {
        int held = model.gold;
        int coming = 0;
        for (int i = goldOnTheWay.Count - 1; i >= 0; i--)
        {
            var monster = goldOnTheWay[i];
            // A monster removed before it paid (the hero left combat) pays nothing.
            if (monster == null) goldOnTheWay.RemoveAt(i);
            else coming = Saturating.Add(coming, monster.goldAmount);
        }
        model.gold = Saturating.Add(held, coming);
        // The model is read now; the file is written off the frame thread.
        LocalDataLoader.SavePlayerToDiskInBackground(model);
        model.gold = held;
    }
}
