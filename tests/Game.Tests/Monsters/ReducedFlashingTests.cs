/*
 * Checks that the reduceFlashing setting tames both the flash on a hit and the blinking of a
 * telegraph. SpriteMonster applies the setting and builds a monster with a sprite; the tests then
 * sample the sprite frame by frame, because the peak and the number of blinks cannot be read from
 * the end state.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters;

public sealed class ReducedFlashingTests
{
    static readonly Vector3 Away = new(100f, 100f, 0f);

    static Monster SpriteMonster(Fight fight, bool reduceFlashing)
    {
        // Needs a Fight to exist already, since the settings controller is reached through a
        // static instance.
        SettingsController.instance!.Change(new GameSettings { reduceFlashing = reduceFlashing });
        // With 1000 hit points, five hits of 3 leave the monster alive, so death cannot disturb
        // the flash.
        var monster = fight.AddMonster(Away, hp: 1000);
        monster.sceneObject.AddComponent<SpriteRenderer>();
        return monster;
    }

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0.25f)]
    public void RunOfHits_FlashesTheSpriteNoHigherThanTheSettingAllows_ThenFadesOut(bool reduceFlashing, float peak)
    {
        using var fight = new Fight();
        var monster = SpriteMonster(fight, reduceFlashing);
        var material = monster.GetComponent<SpriteRenderer>()!.material;

        float highest = 0f;
        for (int hit = 0; hit < 5; hit++)
        {
            monster.ApplyDamage(3, hit == 2);
            // Sampled straight after the hit as well as after each frame, so a peak that fades at
            // once is not missed. The highest value must equal the limit, not merely stay below
            // it.
            highest = MathF.Max(highest, material.flashAmount);
            for (int frame = 0; frame < 6; frame++)
            {
                fight.Step();
                highest = MathF.Max(highest, material.flashAmount);
            }
        }
        fight.StepSeconds(0.5f);

        Assert.Equal(peak, highest, 3);
        Assert.Equal(0f, material.flashAmount);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Telegraph_BlinksOnlyWithoutReducedFlashing_AndEndsUntinted(bool reduceFlashing, int yellowSpells)
    {
        using var fight = new Fight();
        var monster = SpriteMonster(fight, reduceFlashing);
        var sprite = monster.GetComponent<SpriteRenderer>()!;

        monster.Flash(3);
        int spells = 0;
        bool wasYellow = false;
        for (int frame = 0; frame < 60; frame++)
        {
            bool yellow = sprite.color == Color.yellow;
            // Counts changes from another colour to yellow, so one long yellow stretch is one
            // spell however many frames it lasts. Reading before the step also catches a tint that
            // Flash sets at once.
            if (yellow && !wasYellow) spells++;
            wasYellow = yellow;
            fight.Step();
        }

        Assert.Equal(yellowSpells, spells);
        Assert.Equal(Color.white, sprite.color);
    }
}
