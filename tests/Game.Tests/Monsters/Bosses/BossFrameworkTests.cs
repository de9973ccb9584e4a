/*
 * Follows a boss from its introduction through wandering and attacks to the phase change and its
 * death. Tests place one in a BossArena, push it on with damage, direct attacks or plain steps,
 * and read its state, phase, movement and destination. Several checks sit just before and just
 * after a deadline, so the stepped times must change together with the durations they bracket.
 * Dying and winning are judged apart: the first on the boss, the second through VictoryShown and
 * the number of BEAT_FLOOR events.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters.Bosses;

/// <summary>The boss cycle: introduction, wandering, the phase change at half health, death and what a dead boss still does.</summary>
public sealed class BossFrameworkTests
{
    static readonly Vector3 Middle = new(3.5f, 6f, 0f);

    static int BeatFloors() => AnalyticsProxy.sentEvents.Count(e => e == nameof(AnalyticsProxy.EventTypes.BEAT_FLOOR));

    /// <summary>
    /// Reward bags or open stairs both count as victory, but only while BossFight is set. Because
    /// activeInHierarchy is read, an object under an inactive parent counts as not shown.
    /// </summary>
    static bool VictoryShown(MainCharacterController hero) =>
        hero.BossFight && ((hero.whiteBagItems != null && hero.whiteBagItems.activeInHierarchy) || (hero.nextLevelStairs != null && hero.nextLevelStairs.activeInHierarchy));

    [Fact]
    public void Boss_WaitsItsIntroduction_ThenGlidesToASpotNearItsStart_AndAttacks()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(Middle, introduction: 1f);
        boss.telegraphAttackChance = 0f;

        // The two waits add up to 0.9 s and 1.1 s, on either side of the 1 s introduction.
        arena.fight.StepSeconds(0.9f);
        Assert.Equal(BossState.INTRODUCTION, boss.state);
        arena.fight.StepSeconds(0.2f);
        Assert.NotEqual(BossState.INTRODUCTION, boss.state);
        var spot = boss.destination;
        Assert.InRange(spot.X, Middle.X - 2f, Middle.X + 2f);
        Assert.InRange(spot.Y, Middle.Y - 2f, Middle.Y + 2f);

        // How long the glide takes depends on the spot picked, so the loop waits for the state and
        // not for a fixed time. The limit of 600 steps turns a boss that never arrives into a
        // failed check instead of an endless loop.
        for (int i = 0; i < 600 && boss.state != BossState.ATTACK; i++) arena.fight.Step();
        Assert.Equal(BossState.ATTACK, boss.state);
        Assert.True(Vector3.Distance(boss.transform.position, spot) < 0.5f);
    }

    [Theory]
    [InlineData(50, BossPhase.PHASE_1, 0)]
    [InlineData(51, BossPhase.PHASE_2, 1)]
    public void HalfHealth_StaysInPhase1_OneLessSwitchesToPhase2Once(int damage, BossPhase expected, int changes)
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(Middle);
        boss.hp = boss.maxHp = 100;
        int changed = 0;
        boss.PhaseChanged += () => changed++;

        // Of 100 hp, a hit of 50 leaves exactly half and phase 1 holds; a hit of 51 leaves 49 and
        // switches.
        boss.ApplyDamage(damage, false);
        Assert.Equal(expected, boss.phase);
        Assert.Equal(changes, changed);
        Assert.Equal(expected == BossPhase.PHASE_2, boss.phaseChangeSound!.isPlaying);
        // From 50 hp the first of these hits leaves 45 and brings the change; from 49 they find
        // phase 2 already reached. Both rows therefore end with exactly one change.
        boss.ApplyDamage(5, false);
        boss.ApplyDamage(5, false);

        Assert.Equal(BossPhase.PHASE_2, boss.phase);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void LethalHit_InPhase1_DiesWithoutChangingPhase()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(Middle);
        boss.hp = boss.maxHp = 100;
        int changed = 0;
        boss.PhaseChanged += () => changed++;

        // One hit passes half health and zero together. Death takes precedence, so neither the
        // event nor the sound of the phase change may occur.
        boss.ApplyDamage(150, false);

        Assert.Equal(BossState.DIE, boss.state);
        Assert.Equal(BossPhase.PHASE_1, boss.phase);
        Assert.Equal(0, changed);
        Assert.False(boss.phaseChangeSound!.isPlaying);
    }

    [Fact]
    public void DeathSequence_CompletesWhilePlayIsFrozen_AndWinsTheFightOnce()
    {
        using var arena = new BossArena();
        arena.hero.BossFight = true;
        var boss = arena.Place<WaterWitchBoss>(Middle);
        // At speed 0 play stands still, yet the death sequence must run on: the body is still
        // there after 2 s, and by 2.5 s it is gone and the fight is won.
        arena.hero.simulationSpeed = 0f;
        int before = BeatFloors();

        boss.ApplyDamage(boss.hp, false);
        arena.fight.StepSeconds(2f);
        Assert.True(boss.sceneObject.IsAlive);
        Assert.False(VictoryShown(arena.hero));
        arena.fight.StepSeconds(0.5f);

        Assert.False(boss.sceneObject.IsAlive);
        Assert.True(VictoryShown(arena.hero));
        Assert.Equal(before + 1, BeatFloors());
    }

    [Fact]
    public void BossThatDoesNotEndTheFight_DiesWithoutWinningIt()
    {
        using var arena = new BossArena();
        arena.hero.BossFight = true;
        var boss = arena.Place<FireGuyBoss>(Middle);
        // Separates dying from winning: the body must still leave the scene within 3 s, but
        // neither bags nor stairs may show although BossFight is set.
        boss.autoTriggerBossDeath = false;

        boss.ApplyDamage(boss.hp, false);
        arena.fight.StepSeconds(3f);

        Assert.False(boss.sceneObject.IsAlive);
        Assert.False(VictoryShown(arena.hero));
    }

    [Fact]
    public void HitsOnADeadBoss_ChangeNothing()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(Middle);
        boss.ApplyDamage(boss.hp + 5, false);
        arena.fight.Step();
        // Health and damage texts are noted one step after the killing hit, so that what this hit
        // still causes is not blamed on the next one.
        int hp = boss.hp;
        int texts = Fight.Texts(boss).Count;

        boss.ApplyDamage(40, true);
        arena.fight.Step();

        Assert.Equal(hp, boss.hp);
        Assert.Equal(texts, Fight.Texts(boss).Count);
        Assert.Equal(BossState.DIE, boss.state);
    }

    [Fact]
    public void HurtSound_PlaysOncePerHit()
    {
        var recorder = new RecordingAudioBackend();
        using var arena = new BossArena();
        arena.scene.audio = recorder;
        var boss = arena.Place<FireGuyBoss>(Middle);
        // Cleared once the boss is in place, so sounds played while placing it are not counted.
        recorder.Clear();

        boss.ApplyDamage(1, false);
        boss.ApplyDamage(1, false);

        Assert.Equal(2, recorder.plays.Count(p => p.clip == boss.hurtSound!.clip!.name));
    }

    [Fact]
    public void DeadBoss_StopsItsSpiralAndTelegraph_AndTakesDownTheMarker()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(Middle);
        boss.Attack2();
        boss.telegraphAttackChance = 1f;
        boss.DOAttack();
        // The spiral's first shot is due at 0.5 s, so after 0.3 s it is still pending along with
        // the telegraph. The 4 s recorded after the death outlast the whole attack, and a routine
        // left running would show up.
        arena.Record(0.3f);

        boss.ApplyDamage(boss.hp, false);
        var after = arena.Record(4f);

        Assert.Empty(after);
        Assert.DoesNotContain(arena.scene.Roots, r => r.IsAlive && r.name == "TelegraphMarker");
    }

    /// <summary>A vampire that has just reached its first spot.</summary>
    static VampireGuy ArrivedVampire(BossArena arena)
    {
        var boss = arena.Place<VampireGuy>(Middle, introduction: 0f);
        boss.telegraphAttackChance = 0f;
        // Runs to the arrival itself, whatever the distance, so that callers can measure the
        // vampire's wait from that moment.
        for (int i = 0; i < 600 && boss.movement != BossMonsterBase.MoveState.POSITION_ACQUIRED; i++) arena.fight.Step();
        Assert.Equal(BossMonsterBase.MoveState.POSITION_ACQUIRED, boss.movement);
        return boss;
    }

    [Fact]
    public void Vampire_StandsASecondBehindItsSmoke_ThenAttacks()
    {
        using var arena = new BossArena();
        var boss = ArrivedVampire(arena);
        var at = boss.transform.position;
        // 0.9 s and then 1.1 s after arrival bracket the one second for which it stands still.
        arena.fight.StepSeconds(0.9f);
        Assert.Equal(BossState.WANDER, boss.state);
        Assert.Equal(at, boss.transform.position);
        Assert.Contains(arena.scene.Roots, r => r.IsAlive && r.name == "SmokePuff");
        arena.fight.StepSeconds(0.2f);

        Assert.Equal(BossState.ATTACK, boss.state);
    }

    [Fact]
    public void Vampire_KilledBehindItsSmoke_StaysDead()
    {
        using var arena = new BossArena();
        var boss = ArrivedVampire(arena);
        // Half of the wait is over and the attack is still to come. The 1.5 s recorded after the
        // kill pass the moment at which it would have started and pulled the boss out of DIE.
        arena.fight.StepSeconds(0.5f);
        boss.ApplyDamage(boss.hp, false);
        var shots = arena.Record(1.5f);

        Assert.Equal(BossState.DIE, boss.state);
        Assert.Empty(shots);
    }

    [Fact]
    public void PhaseTwoWandering_NeverLeavesTheArena()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(new Vector3(1.5f, 4.5f, 0f), introduction: 0f);
        // Takes one more than half, rounded down, which lands below half for odd and even health:
        // 100 leaves 49, and 101 leaves 50.
        boss.ApplyDamage(boss.hp / 2 + 1, false);
        boss.telegraphAttackChance = 0f;
        boss.attackAnimationTime2 = 0.1f;
        var spots = new HashSet<Vector3>();

        for (int i = 0; i < 60 * 30; i++)
        {
            arena.fight.Step();
            spots.Add(boss.destination);
        }

        // Without several different spots the range checks would prove little, so a boss that
        // hardly wandered fails here.
        Assert.True(spots.Count > 5);
        Assert.All(spots, s =>
        {
            // Each spot is held against the boss's own limits and then against the fixed 7 by 13
            // area, so limits that reach too far would be noticed too.
            Assert.InRange(s.X, boss.wanderAreaMin.X, boss.wanderAreaMax.X);
            Assert.InRange(s.Y, boss.wanderAreaMin.Y, boss.wanderAreaMax.Y);
            Assert.InRange(s.X, 0f, 7f);
            Assert.InRange(s.Y, 0f, 13f);
        });
    }

    [Fact]
    public void ShockedBoss_SlowsForAMoment_ThenGoesOnAtItsSpeed()
    {
        using var arena = new BossArena();
        var boss = arena.Place<SplitterGuyBoss>(Middle);
        float speed = boss.flyspeed;

        boss.Shock();
        Assert.Equal(1f, boss.flyspeed);
        arena.fight.StepSeconds(0.3f);

        Assert.Equal(speed, boss.flyspeed);
        // Guards the test itself: if the normal speed were 1 or less, the drop to 1 would not be a
        // slowdown.
        Assert.True(speed > 1f);
    }
}
