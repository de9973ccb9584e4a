using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Arena;

public sealed class PortalTests
{
    static readonly Vector3 away = new(3.5f, 6f, 0f);

    static GameFixture Game()
    {
        var game = new GameFixture();
        game.hero.state = LevelState.COMBAT;
        game.scene.log.capture = true;
        return game;
    }

    static int Calls(GameFixture game, string operation) => game.scene.log.Count(LogLevel.Info, operation);

    static List<string> HeroCalls(GameFixture game) =>
        game.scene.log.entries.Where(e => e.caller == "MainCharacterController.Portals").Select(e => e.message).ToList();

    static void Touch(GameFixture game, Vector3 position)
    {
        game.hero.transform.position = position;
        game.Step(3);
        game.hero.transform.position = away;
        game.Step(3);
    }

    [Fact]
    public void ExitDoor_TouchedTwiceInOneShowing_AdvancesOnce_AndShowingItAgainRearmsIt()
    {
        using var game = Game();
        var door = game.hero.nextLevelDoor!;
        door.SetActive(true);
        var inDoorway = new Vector3(3.5f, 12.6f, 0f);

        Touch(game, inDoorway);
        Touch(game, inDoorway);
        Assert.Equal(1, Calls(game, "NextLevelPortalActivated"));
        Assert.False(door.activeSelf);

        door.SetActive(true);
        Touch(game, inDoorway);
        Assert.Equal(2, Calls(game, "NextLevelPortalActivated"));
    }

    [Fact]
    public void Portal_WhoseShownObjectIsElsewhere_StillFiresOncePerActivation()
    {
        using var game = Game();
        var sign = game.scene.CreateObject("Sign");
        var portal = PortalBuilder.AddPortal<NextLevelPortal>(game.scene, game.scene.CreateObject("Room").transform, "Exit",
            new Vector3(1.5f, 9.5f, 0f), "stairs");
        portal.portalObject = sign;

        Touch(game, portal.transform.position);
        Touch(game, portal.transform.position);
        Assert.Equal(1, Calls(game, "NextLevelPortalActivated"));
        Assert.False(sign.activeSelf);

        portal.sceneObject.SetActive(false);
        portal.sceneObject.SetActive(true);
        Touch(game, portal.transform.position);
        Assert.Equal(2, Calls(game, "NextLevelPortalActivated"));
    }

    [Fact]
    public void TownTeleporter_LeavesTheRoomFirst_ThenSendsTheHeroToTown()
    {
        using var game = Game();
        var stairs = game.hero.nextLevelStairs!;
        stairs.SetActive(true);

        Touch(game, PortalBuilder.TownPortalPosition);

        Assert.Equal(["NextLevelPortalActivated", "TownPortalToTown"], HeroCalls(game));
        Assert.False(stairs.activeSelf);
    }

    [Fact]
    public void CastlePortal_SendsTheHeroEveryTime_ButNeverAMonster()
    {
        using var game = Game();
        game.hero.state = LevelState.TOWN;
        var gate = PortalBuilder.AddPortal<TeleportToCastle>(game.scene, game.scene.CreateObject("Town").transform, "Castle",
            new Vector3(3.5f, 9.5f, 0f), "portal_castle");
        var monster = game.AddMonster(gate.transform.position);
        monster.sceneObject.AddComponent<CircleCollider>().radius = 0.3f;

        Touch(game, gate.transform.position);
        Touch(game, gate.transform.position);

        Assert.Equal(["TownPortalToCastle", "TownPortalToCastle"], HeroCalls(game));
    }
}
