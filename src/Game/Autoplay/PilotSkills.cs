namespace Hollowdeep;

/// <summary>
/// The scripted player's use of the skill bar, by its keys as a player would: the heal when hit points run low,
/// the town portal only as a last escape without a heal, every other skill as soon as it is ready while monsters live.
/// </summary>
sealed class PilotSkills
{
    const float HealBelow = 0.5f;
    const float EscapeBelow = 0.25f;

    static readonly Key[] keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];

    Key held = Key.None;
    bool released;

    /// <summary>Lets go of last frame's key, so the next use is a fresh press.</summary>
    public void Release(InputState input)
    {
        if (held == Key.None) return;
        input.SetKey(held, false);
        held = Key.None;
        released = true;
    }

    /// <summary>Presses the key of the first skill worth using now, if any.</summary>
    public void Use(MainCharacterController hero, int liveMonsters, InputState input)
    {
        var ui = UIController.instance;
        // A key let go this frame is not pressed again in the same frame.
        if (released)
        {
            released = false;
            return;
        }
        if (ui is null || held != Key.None) return;
        var slots = ui.synergySlots;
        float hp = hero.MaxHp > 0 ? (float)hero.Hp / hero.MaxHp : 1f;
        bool healReady = false;
        for (int i = 0; i < slots.Count && i < keys.Length; i++)
            if (Usable(hero, slots[i]) is { key: ContentKeys.SkillHealPotion }) healReady = true;

        for (int i = 0; i < slots.Count && i < keys.Length; i++)
        {
            var skill = Usable(hero, slots[i]);
            if (skill is null) continue;
            bool wanted = skill.key switch
            {
                ContentKeys.SkillHealPotion => hp < HealBelow,
                ContentKeys.SkillTownPortal => hp < EscapeBelow && !healReady && liveMonsters > 0,
                _ => liveMonsters > 0,
            };
            if (!wanted) continue;
            held = keys[i];
            input.SetKey(held, true);
            return;
        }
    }

    /// <summary>The slot's skill when it is ready and a charge is left.</summary>
    static SynergyGameEntityBase? Usable(MainCharacterController hero, SynergyInfoSlotController slot)
    {
        var skill = slot.entity;
        if (skill == null || !skill.isReady || !skill.isActiveSkill) return null;
        var item = hero.model.GetConsumableItemByKey(skill.key);
        return item is { quantityHeld: > 0 } ? skill : null;
    }
}
