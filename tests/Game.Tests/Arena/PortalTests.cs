/*
 * Moves the hero onto portals in a stepped game and checks that one showing of a portal acts on
 * the run only once. Game starts a run and clears the event log, Touch makes and ends a contact,
 * and Sent counts logged events by name. The room number, the hero's state and the portal's
 * visibility then tell whether the second touch was ignored.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Arena;

public sealed class PortalTests
{
    static readonly Vector3 away = new(3.5f, 6f, 0f);

    static GameFixture Game()
    {
        // In a real room: its monsters are still on their way, so the exit is not shown again by a cleared room.
        var game = new GameFixture();
        game.hero.StartGame(true);
        AnalyticsProxy.service!.Clear();
        return game;
    }

    static int Sent(string name) => AnalyticsProxy.sentEvents.Count(e => e == name);

    /// <summary>
    /// Three steps on the spot start a contact and three at the parking place end it, so a second
    /// call is a new contact and not a longer one.
    /// </summary>
    static void Touch(GameFixture game, Vector3 position)
    {
        game.hero.transform.position = position;
        game.Step(3);
        game.hero.transform.position = away;
        game.Step(3);
    }

    [Fact]
    public void ExitDoor_TouchedTwiceInOneShowing_AdvancesOneRoom_AndShowingItAgainRearmsIt()
    {
        using var game = Game();
        var door = game.hero.nextLevelDoor!;
        door.SetActive(true);
        var inDoorway = new Vector3(3.5f, 12.6f, 0f);

        Touch(game, inDoorway);
        Touch(game, inDoorway);
        Assert.Equal(1, game.hero.levelSubSection);
        Assert.False(door.activeSelf);

        // Being shown again is what rearms the door, so this touch counts and the room goes from 1
        // to 2.
        door.SetActive(true);
        Touch(game, inDoorway);
        Assert.Equal(2, game.hero.levelSubSection);
    }

    [Fact]
    public void Portal_WhoseShownObjectIsElsewhere_StillAdvancesOncePerActivation()
    {
        using var game = Game();
        var sign = game.scene.CreateObject("Sign");
        var portal = PortalBuilder.AddPortal<NextLevelPortal>(game.scene, game.scene.CreateObject("Room").transform, "Exit",
            new Vector3(1.5f, 8.5f, 0f), "stairs");
        // With another object as the shown one, hiding it leaves the portal itself active. The
        // second touch therefore still reaches the portal, which has to ignore it by its own
        // state.
        portal.portalObject = sign;

        Touch(game, portal.transform.position);
        Touch(game, portal.transform.position);
        Assert.Equal(1, game.hero.levelSubSection);
        Assert.False(sign.activeSelf);

        portal.sceneObject.SetActive(false);
        portal.sceneObject.SetActive(true);
        Touch(game, portal.transform.position);
        Assert.Equal(2, game.hero.levelSubSection);
    }

    [Fact]
    public void TownTeleporter_AfterABoss_LeavesTheBossFloorFirst_ThenSendsTheHeroToTown()
    {
        using var game = Game();
        var hero = game.hero;
        hero.BossFight = true;
        hero.levelSubSection = hero.MAX_SUBSECTION_ROOMS;
        var stairs = hero.nextLevelStairs!;
        stairs.SetActive(true);

        Touch(game, PortalBuilder.TownPortalPosition);
        // The trip to town is not immediate; this wait covers it before the state is read.
        game.StepSeconds(1.3f);

        Assert.Equal(2, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
        Assert.False(hero.BossFight);
        Assert.Equal(LevelState.TOWN, hero.state);
        Assert.False(stairs.activeSelf);
        Assert.Equal(1, Sent("BEAT_BOSS"));
        Assert.Equal(1, Sent("WENT_TO_TOWN"));
    }

    [Fact]
    public void CastlePortal_TouchedTwiceOnTheWay_EntersTheDungeonOnce_AndNeverForAMonster()
    {
        using var game = Game();
        game.hero.state = LevelState.TOWN;
        var gate = PortalBuilder.AddPortal<TeleportToCastle>(game.scene, game.scene.CreateObject("Town").transform, "Castle",
            new Vector3(3.5f, 9.5f, 0f), "portal_castle");
        var monster = game.AddMonster(gate.transform.position);
        monster.sceneObject.AddComponent<CircleCollider>().radius = 0.3f;
        // The monster gets the same 1.3 s that the hero's own trip is given below, so an unchanged
        // state is not just an early reading.
        game.StepSeconds(1.3f);
        Assert.Equal(LevelState.TOWN, game.hero.state);

        Touch(game, gate.transform.position);
        // This touch comes six steps after the first, while the trip is still pending, and must
        // not start another.
        Touch(game, gate.transform.position);
        game.StepSeconds(1.3f);

        Assert.Equal(LevelState.COMBAT, game.hero.state);
        Assert.Equal(1, Sent("ENTER_DUNGEON"));
    }
}
