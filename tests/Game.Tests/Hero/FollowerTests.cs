/*
 * Exercises Helper, the follower that fights beside the hero: its firing rhythm, aim, animation
 * frames and mana bar, and how the hero's SyncHelpers builds the followers in play. Follower puts
 * a bare Helper on an object with a chosen shot template, while Instantiated clones the hero's
 * helper prefab for the tests that need its animator and bar. Entry data reaches a helper through
 * Seed, after which the fixture steps time and the tests read the scene. Shots are found by the
 * name "Shot" among the root objects, so the template must carry that name.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class FollowerTests
{
    static readonly Vector3 at = new(3.5f, 6f, 0f);

    /// <summary>A follower that stays where it is put (its drift target is pinned) and fires the given template.</summary>
    static Helper Follower(GameFixture game, SceneObject shot)
    {
        var obj = game.scene.CreateObject("Follower");
        obj.transform.position = at;
        var helper = obj.AddComponent<Helper>();
        helper.bulletPrefab = shot;
        return helper;
    }

    /// <summary>
    /// Counts live roots by name. The template of the same name is not among them, which is why the
    /// tests can expect 0 before the first shot.
    /// </summary>
    static int Shots(GameFixture game) => game.scene.Roots.Count(o => o.name == "Shot" && o.IsAlive);

    [Fact]
    public void FirstShot_WaitsTheEntrysAttackSpeedOfUnfrozenPlay_ThenOneASecond()
    {
        using var game = new GameFixture();
        var helper = Follower(game, game.scene.CreateTemplate("Shot"));
        helper.Seed(new FollowersVO { key = "rat", attack_speed = 3f });

        // The five frozen seconds exceed the 3 s wait, so a timer that ignored simulationSpeed
        // would fire here. The unchanged reloadTime shows that Seed stored attack_speed there and
        // that nothing was counted down.
        game.hero.simulationSpeed = 0f;
        game.StepSeconds(5f);
        Assert.Equal(0, Shots(game));
        Assert.Equal(3f, helper.reloadTime);

        game.hero.simulationSpeed = 1f;
        // The steps bracket each moment: 2.9 s of play gives no shot, 3.1 s one, 4.1 s two and 5.1
        // s three. The margin of 0.1 s absorbs whole-frame stepping.
        game.StepSeconds(2.9f);
        Assert.Equal(0, Shots(game));
        game.StepSeconds(0.2f);
        Assert.Equal(1, Shots(game));
        game.StepSeconds(1f);
        Assert.Equal(2, Shots(game));
        game.StepSeconds(1f);
        Assert.Equal(3, Shots(game));
    }

    /// <summary>
    /// The expected direction is twice the offset and is not normalised: (1, 2) gives (2, 4). A
    /// level monster still counts, as (-2, 0) shows. One below, one marked as an obstacle and one 9
    /// units away are passed over, leaving (0, 1).
    /// </summary>
    public static readonly TheoryData<float, float, bool, float, float> Aims = new()
    {
        // monster offset from the follower, an obstacle, expected direction
        { 1f, 2f, false, 2f, 4f },
        { -2f, 0f, false, -4f, 0f },
        { 1f, -2f, false, 0f, 1f },
        { 1f, 2f, true, 0f, 1f },
        { 9f, 0f, false, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Shot_AimsAtAMonsterInRangeNotBelow_OtherwiseStraightUp(float dx, float dy, bool obstacle, float ex, float ey)
    {
        using var game = new GameFixture();
        game.hero.state = LevelState.COMBAT;
        game.hero.Damage = 17;
        var monster = game.AddMonster(at + new Vector3(dx, dy, 0f));
        monster.isObstacle = obstacle;
        monster.sceneObject.AddComponent<CircleCollider>().radius = 0.3f;
        var shot = game.scene.CreateTemplate("Shot");
        shot.AddComponent<Bullet>();
        var helper = Follower(game, shot);
        // Without Seed there is no entry wait, and a reload time of zero lets the single step
        // below fire.
        helper.reloadTime = 0f;
        game.Step();

        var bullet = game.scene.Roots.Single(o => o.name == "Shot").GetComponent<Bullet>()!;
        Assert.Equal(new Vector3(ex, ey, 0f), bullet.direction);
        Assert.Equal(17, bullet.bulletDamage);
        Assert.Same(helper, bullet.shooterSource);
        Assert.Equal(new Vector3(5f), bullet.transform.localScale);
    }

    /// <summary>
    /// 8 frames give 8 - 5 = 3. An entry of 5 would give 0 and is raised to 2, and a missing count
    /// also ends at 2.
    /// </summary>
    [Theory]
    [InlineData(8f, 3)]
    [InlineData(5f, 2)]
    [InlineData(null, 2)]
    public void Seed_KeepsFiveFramesLessThanTheEntrysCount_AtLeastTwo(float? frames, int expected)
    {
        using var game = new GameFixture();
        var helper = Instantiated(game);
        helper.Seed(new FollowersVO { key = "widow", sprite_index = 16f, frame_count = frames });

        Assert.Equal(expected, helper.frameCount);
        var animator = helper.GetComponentInChildren<FrameAnimator>()!;
        // The frames are consecutive sheet indices from sprite_index, in order: 16, 17, 18 when
        // three are kept.
        Assert.Equal(Enumerable.Range(16, expected).Select(i => GameAssetManager.GetSprite("followers", i)), animator.frames);
    }

    static Helper Instantiated(GameFixture game) =>
        Behaviour.Instantiate(game.hero.helperPrefab!, at, Quaternion.Identity).GetComponent<Helper>()!;

    /// <summary>
    /// A pool of 150 must read as full, so the bar is measured against the entry's own mana. Float
    /// division of zero by zero yields NaN instead of throwing, hence the explicit NaN check beside
    /// the fill.
    /// </summary>
    [Theory]
    [InlineData(150f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-10f, 0f)]
    public void ManaBar_StartsFromTheEntrysOwnPool_AndNeverDividesByZero(float mana, float fill)
    {
        using var game = new GameFixture();
        var helper = Instantiated(game);
        helper.Seed(new FollowersVO { key = "wisp", mana = mana });
        game.StepSeconds(1.2f);

        var bar = helper.uiController!.progressBar!;
        Assert.Equal(fill, bar.fillAmount, 3);
        Assert.False(float.IsNaN(helper.mana));
    }

    [Fact]
    public void SyncHelpers_BuildsTheHiredFollowers_AndKeepsThoseWonThisRun()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.model.followers.Add(new FollowersVO { key = "grave_rat", dmg_per_shot = 2f });
        hero.model.followers.Add(new FollowersVO { key = "chapel_wisp" });
        // This follower comes from a powerup and not from the model's list, so it has no entry and
        // its key stays null.
        var won = game.scene.CreateObject("Wisp").AddComponent<Powerup>();
        won.type = PowerupType.ADD_HELPER;
        won.helperPrefab = hero.helperPrefab;
        won.Apply();

        // The second call must not add the hired pair again: two hired and one won make three.
        hero.SyncHelpers();
        hero.SyncHelpers();
        game.StepSeconds(0.2f);

        Assert.Equal(3, hero.helperCount);
        var followers = game.scene.Roots.Select(o => o.GetComponent<Helper>()).Where(h => h != null && h.sceneObject.IsAlive).ToList();
        Assert.Equal(3, followers.Count);
        // The null key of the won follower is filtered out, and sorting makes the check
        // independent of the order of the roots.
        Assert.Equal(["chapel_wisp", "grave_rat"], followers.Where(f => f!.key != null).Select(f => f!.key).Order());
    }
}
