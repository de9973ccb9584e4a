/*
 * Checks the health bar over a monster: the damage numbers it spawns, its fill and its selection
 * marker. Most tests seed one monster in a Fight, call ApplyDamage and read the numbers back
 * through Fight.Texts; a few call the bar directly. Stacking, fading and filling all run on time,
 * so the StepSeconds values decide which stage of an animation is being checked.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class HealthBarTests
{
    static readonly Vector3 Away = new(100f, 100f, 0f);

    /// <summary>
    /// With 500 hit points the monster outlives the damage dealt in these tests, 250 at most, and
    /// the fill fractions come out round.
    /// </summary>
    static CustomMonster Target(Fight fight) => fight.Seed(new MonsterVO { max_hp = 500 }, Away);

    [Fact]
    public void SevenQuickNumbers_StackInSixSlots50Apart_AndTheSeventhReusesTheBottom()
    {
        using var fight = new Fight();
        var monster = Target(fight);

        // No time passes between the hits, so no slot can fall free and the seventh number returns
        // to 0 only because the stack wraps.
        for (int i = 0; i < 7; i++) monster.ApplyDamage(3, false);

        Assert.Equal([0f, 50f, 100f, 150f, 200f, 250f, 0f], Fight.Texts(monster).Select(t => t.transform.localPosition.Y));
    }

    [Fact]
    public void TheStack_FallsBackASlotASecondAfterEachNumber()
    {
        using var fight = new Fight();
        var monster = Target(fight);
        monster.ApplyDamage(3, false);
        monster.ApplyDamage(3, false);

        // The first two numbers took heights 0 and 50. After 1.1 seconds both slots have been
        // given back, so the third number starts at the bottom again.
        fight.StepSeconds(1.1f);
        monster.ApplyDamage(3, false);

        Assert.Equal(0f, Fight.Texts(monster)[^1].transform.localPosition.Y);
    }

    [Theory]
    [InlineData(true, 1f, 0f, 2f)]
    [InlineData(false, 1f, 0.92f, 1.1f)]
    public void Number_TurnsRedAndDoublesWhenCritical_ElseYellowAndAlittleLarger(bool crit, float red, float green, float scale)
    {
        using var fight = new Fight();
        var monster = Target(fight);

        monster.ApplyDamage(9, crit);
        // By 0.36 seconds the number has reached its full colour and size. It is transparent by
        // about 1.6 seconds and destroyed by about 3.2.
        fight.StepSeconds(0.36f);

        var text = Fight.Texts(monster)[0];
        Assert.Equal((red, green), (text.color.r, text.color.g));
        Assert.Equal(scale, text.transform.localScale.X, 3);
        fight.StepSeconds(1.2f);
        Assert.Equal(0f, text.color.a, 3);
        fight.StepSeconds(1.6f);
        // The variable still holds its reference, so this passes only because the == operator
        // reports a destroyed object as null; a pattern test with "is null" would fail.
        Assert.True(text == null);
    }

    [Fact]
    public void NumberSetFree_StaysWhereItsSlotIs_AndOutlivesTheBar()
    {
        using var fight = new Fight();
        var bar = Target(fight).healthBar!;
        bar.SpawnText("-1", false, false);

        // The first number holds slot 0, so this one belongs at height 50. It is looked up among
        // the scene roots, and having no parent there is what lets it survive the bar.
        bar.SpawnText("-2", true, false);

        var free = fight.scene.Roots.Single(r => r.GetComponent<WorldText>()?.text == "-2");
        Assert.Equal(bar.textSpawnLocation!.TransformPoint(new Vector3(0f, 50f, 0f)), free.transform.position);
        fight.scene.DestroyImmediate(bar.sceneObject);
        fight.StepSeconds(1f);
        Assert.True(free.IsAlive);
    }

    [Fact]
    public void BarWithoutAFill_IgnoresProgress_ButStillShowsNumbers()
    {
        using var fight = new Fight();
        var monster = Target(fight);
        monster.healthBar!.progressBar = null;

        monster.ApplyDamage(4, false);

        Assert.Equal("-4", Assert.Single(Fight.Texts(monster)).text);
    }

    [Fact]
    public void Hits_FillToTheFraction_AndTheBarRestsRed()
    {
        using var fight = new Fight();
        var monster = Target(fight);
        var bar = monster.healthBar!.progressBar!;

        monster.ApplyDamage(100, false);
        fight.Step(2);
        monster.ApplyDamage(150, false);
        // Right after the second hit the bar stands where the first one left it, 400 of 500 or
        // 0.8. It then needs time to run down to 250 of 500.
        Assert.Equal(0.8f, bar.fillAmount, 3);
        fight.StepSeconds(0.7f);

        Assert.Equal(0.5f, bar.fillAmount, 3);
        Assert.Equal(Color.red, bar.color);
    }

    [Fact]
    public void Selection_ShowsAPulsingMarker_UntilDeselected()
    {
        using var fight = new Fight();
        var bar = Target(fight).healthBar!;
        var marker = bar.selectionImage!;

        bar.SelectEntity();
        // The marker is near its largest at 0.45 seconds and back near its normal size at one
        // second, so both ends of the pulse are seen.
        fight.StepSeconds(0.45f);
        Assert.True(marker.sceneObject.activeSelf);
        Assert.InRange(marker.transform.localScale.X, 1.2f, 1.25f);
        fight.StepSeconds(0.55f);
        Assert.InRange(marker.transform.localScale.X, 1f, 1.01f);

        bar.DeselectEntity();
        Assert.False(marker.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(-10f)]
    [InlineData(6f)]
    public void Numbers_ReadLeftToRight_UnderAMirroredOrAPlainMonster(float monsterScaleX)
    {
        using var fight = new Fight();
        var monster = Target(fight);
        // Only X is negative for the mirrored case, which would turn the text back to front if the
        // bar did not make up for it.
        monster.transform.localScale = new Vector3(monsterScaleX, MathF.Abs(monsterScaleX), 1f);

        monster.ApplyDamage(123, false);
        fight.Step();

        var glyphs = Fight.Texts(monster)[0].shownGlyphs;
        Assert.Equal(["glyph_minus", "glyph_1", "glyph_2", "glyph_3"], glyphs.Select(g => g.sprite!.name));
        var xs = glyphs.Select(g => g.transform.position.X).ToList();
        // Glyphs come in reading order, so already sorted X positions mean the number runs left to
        // right on screen.
        Assert.Equal(xs.OrderBy(x => x), xs);
        // A glyph whose world scale is negative must also be flipped, so that the two mirrorings
        // cancel out; one with a positive scale must not be.
        Assert.All(glyphs, g => Assert.True(g.transform.lossyScale.X < 0f == g.flipX));
    }
}
