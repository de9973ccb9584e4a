/*
 * Pins down how catalogue records (items, followers, resources and synergies) answer the questions
 * they share, such as cost, quantity, trait and cooldown. The larger part covers synergy
 * requirements, written as "count:trait" pairs joined by commas and compared with the player's
 * trait counts. Records are built directly in code, without the loader. Tests that expect
 * malformed requirements first make a Scene current, because the warning goes to that scene's log.
 */
namespace Hollowdeep.Game.Tests.Data;

public class CatalogueEntryTests
{
    /// <summary>
    /// A null consumable behaves like false: the quantity is 1 whatever is held, and the trait is
    /// empty. Only a usable item reports the 4 it holds.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 4, "CONSUMABLE")]
    [InlineData(false, 4, 1, "")]
    [InlineData(null, 4, 1, "")]
    public void Item_ReportsQuantityAndTraitByUsability(bool? consumable, int held, int quantity, string trait)
    {
        var item = new ItemsVO { consumable = consumable, quantityHeld = held, gold = 49.9f };

        Assert.Equal(quantity, item.GetQuantity());
        Assert.Equal(trait, item.GetTraitType());
        // Fractions of gold are dropped, not rounded: 49.9 costs 49. The cooldown of 3 below is
        // what a record gives when none is set.
        Assert.Equal(49, item.GetGoldCost());
        Assert.Equal(3f, item.GetCooldown());
        Assert.False(item.GetIsLocked());
    }

    [Fact]
    public void Clone_CopiesTheRecordButHoldsNothing()
    {
        var source = new ItemsVO
        {
            key = "ember_sword",
            name = "Emberbrand",
            attack = 0.45f,
            defense = null,
            evade = 0f,
            consumable = false,
            item_group = "WEAPON",
            item_type = "blade",
            bullet_type = "fire",
            quantityHeld = 7,
        };

        var copy = source.Clone();

        Assert.NotSame(source, copy);
        // What the player holds belongs to the source, so the copy starts at 0 rather than 7.
        Assert.Equal(0, copy.quantityHeld);
        Assert.Equal(("ember_sword", "Emberbrand", 0.45f, "WEAPON"), (copy.key, copy.name, copy.attack, copy.item_group));
        // An absent stat must stay null and a written 0 must stay 0, as for evade below. Folding
        // the two together would lose the difference.
        Assert.Null(copy.defense);
        Assert.Equal(0f, copy.evade);
        Assert.False(copy.consumable);
        // Clone leaves out item_type and bullet_type although the source sets both, so a plain
        // copy of all members would fail here.
        Assert.Null(copy.item_type);
        Assert.Null(copy.bullet_type);
    }

    [Fact]
    public void Follower_NameWithTrait_PutsTheTraitSpriteFirst()
    {
        var follower = new FollowersVO { name = "Cinder Imp", trait = "trait_fire", cost = 300.8f };

        Assert.Equal("<sprite name=trait_fire> Cinder Imp", follower.GetNameWithTrait());
        Assert.Equal(300, follower.GetGoldCost());
        Assert.Equal("trait_fire", follower.GetTraitType());
    }

    [Fact]
    public void ResourceAndSynergy_CostNothing()
    {
        var resource = new ResourceVO { key = "bone_dust", quantity = 9 };
        var synergy = new SynergiesVO { key = "fire_wall", cooldown = 6 };

        // The resource holds 9 yet reports a quantity of 1, as GetQuantity does not read that
        // field here.
        Assert.Equal((0, 1), (resource.GetGoldCost(), resource.GetQuantity()));
        Assert.Equal((0, 0, 6f), (synergy.GetGoldCost(), synergy.GetQuantity(), synergy.GetCooldown()));
        Assert.Equal(3f, new SynergiesVO().GetCooldown());
    }

    /// <summary>
    /// Player counts use the long key trait_electricity. Requirements may also say trait_electric,
    /// and the rows below show that both are checked against this entry.
    /// </summary>
    static Dictionary<string, int> Counts(int fire, int holy, int electricity, int glacial) => new()
    {
        ["trait_fire"] = fire,
        ["trait_holy"] = holy,
        ["trait_electricity"] = electricity,
        ["trait_glacial"] = glacial,
    };

    /// <summary>
    /// Each required trait must be met by itself: 5 holy do not make up for 1 fire where 2 are
    /// asked for. One bad pair spoils the whole text, so a trailing comma is enough to make
    /// "2:trait_fire," unearnable.
    /// </summary>
    [Theory]
    [InlineData("2:trait_fire,1:trait_holy", 2, 1, 0, 0, true)]
    [InlineData("2:trait_fire,1:trait_holy", 1, 5, 0, 0, false)]
    [InlineData("3:trait_electric", 0, 0, 3, 0, true)]
    [InlineData("3:trait_electric", 0, 0, 2, 0, false)]
    [InlineData("3:trait_electricity", 0, 0, 2, 0, false)]
    // The space after the colon makes the trait unknown, so it asks for nothing.
    [InlineData("3: trait_fire", 0, 0, 0, 0, true)]
    [InlineData("1:TRAIT_FIRE", 0, 0, 0, 0, true)]
    // A later pair for the same trait wins.
    [InlineData("4:trait_glacial,1:trait_glacial", 0, 0, 0, 1, true)]
    [InlineData("0:trait_fire", 0, 0, 0, 0, true)]
    // Absent or malformed requirements are never earned.
    [InlineData(null, 9, 9, 9, 9, false)]
    [InlineData("", 9, 9, 9, 9, false)]
    [InlineData("trait_fire", 9, 9, 9, 9, false)]
    [InlineData("two:trait_fire", 9, 9, 9, 9, false)]
    [InlineData("2:trait_fire,", 9, 9, 9, 9, false)]
    public void IsSynergyEarned_ComparesEveryRequiredCount(string? requirements, int fire, int holy, int electricity, int glacial, bool earned)
    {
        // The malformed rows log a warning, which needs a current scene.
        new Scene(1).MakeCurrent();
        var synergy = new SynergiesVO { key = "k", requirements = requirements };

        Assert.Equal(earned, synergy.IsSynergyEarned(Counts(fire, holy, electricity, glacial)));
    }

    [Fact]
    public void IsSynergyEarned_MissingPlayerTraitCountsAsZero()
    {
        var synergy = new SynergiesVO { requirements = "1:trait_holy" };

        // A trait missing from the dictionary must read as 0, which is below the required 1, and
        // must not throw.
        Assert.False(synergy.IsSynergyEarned(new Dictionary<string, int> { ["trait_fire"] = 3 }));
    }

    [Fact]
    public void MalformedRequirements_WarnOncePerRecord()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        // Capture has to be on before the calls, or there would be nothing to count afterwards.
        scene.log.capture = true;
        var synergy = new SynergiesVO { key = "broken", requirements = "fire" };

        synergy.IsSynergyEarned(Counts(1, 1, 1, 1));
        synergy.IsSynergyEarned(Counts(1, 1, 1, 1));

        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "broken"));
    }

    [Fact]
    public void ToString_ShowsTheCountsAsTheyStand()
    {
        var synergy = new SynergiesVO
        {
            name = "Dawnfire Rite",
            description = "Burns on.",
            requirements = "2:trait_fire,1:trait_holy,1:trait_glacial,1:trait_electric",
        };

        // The requirements have not been read yet, so all counts are 0 and no sprite comes before
        // the name.
        Assert.Equal(" <color=yellow>Dawnfire Rite</color> Burns on.\n", synergy.ToString());

        // Called for its side effect: it reads the requirements into the counts that ToString
        // uses. The result is ignored, and zero player traits do not stop the reading.
        synergy.IsSynergyEarned(Counts(0, 0, 0, 0));

        Assert.Equal(
            "<sprite name=trait_fire><sprite name=trait_fire><sprite name=trait_holy><sprite name=trait_glacial>"
            + "<sprite name=trait_electricity> <color=yellow>Dawnfire Rite</color> Burns on.\n",
            synergy.ToString());
        // The same counts drive the text above, where fire at 2 prints its sprite twice. The
        // trait_electric requirement ends up in Electric and is printed as trait_electricity.
        Assert.Equal((2, 1, 1, 1), (synergy.Fire, synergy.Holy, synergy.Glacial, synergy.Electric));
    }
}
