/*
 * Checks what the player can see: the arena between the HUD strips, the banner and exit arrow of a
 * cleared room, and the colour of the target marker. Layout is compared in window pixels, which
 * WorldToScreen reaches from world units by way of the canvas. The camera's clamping is also
 * tested straight through PlayView, with no fixture. The cue tests start a run and step a frame
 * before they fetch RoomCues or add a monster, then change one thing, step again and read the
 * result.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

/// <summary>The HUD strip and the skill bar never cover the play, the camera keeps to the world's band, and the cues over a room.</summary>
public sealed class ViewTests
{
    /// <summary>A world point where the window shows it: the world picture is letterboxed like the canvas.</summary>
    static Vector2 WorldToScreen(Camera camera, Vector2 world, float width, float height)
    {
        // The orthographic size is half the view's height in world units, so this gives canvas
        // units per world unit. A reference height of 1600 with a size of 8 would give 100.
        float ppu = Canvas.ReferenceHeight / (2f * camera.orthographicSize);
        var c = camera.transform.position;
        // The camera's own position falls on the middle of the canvas, and other points are offset
        // from there by their scaled distance.
        var canvas = new Vector2(Canvas.ReferenceWidth / 2f + (world.X - c.X) * ppu, Canvas.ReferenceHeight / 2f + (world.Y - c.Y) * ppu);
        return Canvas.CanvasToScreen(canvas, width, height);
    }

    /// <summary>
    /// Portrait and landscape windows are paired with hero positions near different edges, in a
    /// room and in town, so that neither the letterbox nor the hero's place may push part of the
    /// band out of view.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 3.5f, 6.5f, false)]
    [InlineData(1100, 1960, 0.3f, 12.7f, false)]
    [InlineData(1920, 1080, 6.7f, 0.3f, false)]
    [InlineData(540, 960, 3.5f, 11f, true)]
    [InlineData(1920, 1080, 0.5f, 0.5f, true)]
    public void WholeArena_WithItsExitAndTheTownGate_LiesBetweenTheHudStripAndTheSkillBar(int width, int height, float heroX, float heroY, bool inTown)
    {
        using var game = new GameFixture(startInTown: inTown);
        if (!inTown) game.hero.StartGame(true);
        game.hero.transform.position = new Vector3(heroX, heroY, 0f);
        game.StepSeconds(3f);
        var camera = game.hero.mainCamera!;
        // Held at the hero's position: the follow has settled, whatever the walls did.
        game.hero.transform.position = new Vector3(heroX, heroY, 0f);
        game.StepSeconds(1f);

        // Canvas heights count up from the bottom while window Y grows downwards. The strip's
        // lower edge is therefore the full height less the strip, and lying below it means having
        // a larger Y.
        float hudBottom = Canvas.CanvasToScreen(new Vector2(0f, Canvas.ReferenceHeight - HudBuilder.StripHeight), width, height).Y;
        float barTop = Canvas.CanvasToScreen(new Vector2(0f, SkillBarBuilder.BarHeight), width, height).Y;
        var topLeft = WorldToScreen(camera, new Vector2(PlayView.BandMin.X, PlayView.BandMax.Y), width, height);
        var bottomRight = WorldToScreen(camera, new Vector2(PlayView.BandMax.X, PlayView.BandMin.Y), width, height);
        var pictureLeft = Canvas.CanvasToScreen(Vector2.Zero, width, height).X;
        var pictureRight = Canvas.CanvasToScreen(new Vector2(Canvas.ReferenceWidth, 0f), width, height).X;

        // Half a pixel is allowed here and below for rounding in the conversions.
        Assert.True(topLeft.Y >= hudBottom - 0.5f, $"band top at {topLeft.Y}, HUD down to {hudBottom}");
        Assert.True(bottomRight.Y <= barTop + 0.5f, $"band bottom at {bottomRight.Y}, skill bar from {barTop}");
        Assert.True(topLeft.X >= pictureLeft - 0.5f && bottomRight.X <= pictureRight + 0.5f);
        // The band fits, so the camera sits centred on it wherever the hero stands: no drift sideways.
        Assert.Equal((PlayView.BandMin.X + PlayView.BandMax.X) / 2f, camera.transform.position.X, 2);
        // The half unit asks for room above the middle of the exit and the gate, so it is not
        // enough for their centre points to be inside the band.
        Assert.True(ArenaBuilder.ExitPosition.Y + 0.5f <= PlayView.BandMax.Y && TownMap.CastlePortal.Y + 0.5f <= PlayView.BandMax.Y);
    }

    [Fact]
    public void BandTallerThanThePlayArea_IsFollowedButNeverLeft()
    {
        // A half height of 5 shows 10 units and the band is 40 tall, so it cannot fit and the
        // camera has to follow. With the hero 50 units below or above zero, the play area must
        // stop with its edge on the band's edge, at 0 or at 40.
        var low = PlayView.CameraCentre(new Vector2(0f, -50f), 5f, 0.1f, 0.05f, new Vector2(0f, 0f), new Vector2(4f, 40f));
        var high = PlayView.CameraCentre(new Vector2(0f, 50f), 5f, 0.1f, 0.05f, new Vector2(0f, 0f), new Vector2(4f, 40f));
        var (lowMin, _) = PlayView.PlayArea(low, 5f, 0.1f, 0.05f);
        var (_, highMax) = PlayView.PlayArea(high, 5f, 0.1f, 0.05f);

        Assert.Equal(0f, lowMin.Y, 3);
        Assert.Equal(40f, highMax.Y, 3);
        // Sideways the camera takes the middle of the band, (0 + 4) / 2 = 2, although the hero is
        // at x 0.
        Assert.Equal(2f, low.X, 3);
    }

    [Fact]
    public void RoomCleared_ShowsTheBannerBriefly_AndPauseHoldsIt()
    {
        using var game = new GameFixture(startInTown: true);
        game.hero.StartGame(true);
        game.Step();
        var cues = game.scene.FindObjectOfType<RoomCues>()!;

        game.hero.AllMonstersKilled();
        game.Step();
        Assert.True(cues.banner!.sceneObject.activeSelf);
        Assert.Equal(RoomCues.BannerText, cues.banner.text);

        PauseController.instance!.Pause();
        // The banner's time must not run during a pause, so it is still up after three seconds of
        // stepping.
        game.StepSeconds(3f);
        Assert.True(cues.banner.sceneObject.activeSelf);

        PauseController.instance.Resume();
        // Little of the banner's time was used before the pause, so nearly all of it is left; the
        // extra tenth of a second covers the rounding to whole frames.
        game.StepSeconds(RoomCues.BannerSeconds + 0.1f);
        Assert.False(cues.banner.sceneObject.activeSelf);
    }

    [Fact]
    public void ExitOutOfView_GetsAnArrowAtTheEdgePointingToIt()
    {
        using var game = new GameFixture(startInTown: true);
        game.hero.StartGame(true);
        game.Step();
        var cues = game.scene.FindObjectOfType<RoomCues>()!;
        game.hero.AllMonstersKilled();
        game.Step();
        // The exit is in view at its normal place, so clearing the room alone brings up no arrow.
        Assert.False(cues.exitArrow!.sceneObject.activeSelf);

        // Far above the view, so the arrow has to stop at the top edge and point straight up,
        // which is 90 degrees.
        game.hero.nextLevelDoor!.transform.position = new Vector3(3.5f, 40f, 0f);
        game.Step();

        Assert.True(cues.exitArrow.sceneObject.activeSelf);
        // The anchored position is measured from the canvas centre. Adding half the resolution
        // measures it from the bottom left corner, as the HUD heights are.
        var at = cues.exitArrow.anchoredPosition + Canvas.referenceResolution / 2f;
        // The arrow must sit within 60 units below the HUD strip and not behind it.
        Assert.InRange(at.Y, Canvas.ReferenceHeight - HudBuilder.StripHeight - 60f, Canvas.ReferenceHeight - HudBuilder.StripHeight);
        Assert.Equal(90f, cues.exitArrow.transform.eulerAngles.Z, 0);
    }

    [Fact]
    public void WallBetweenHeroAndTarget_DimsTheTargetMarker()
    {
        using var game = new GameFixture(startInTown: true);
        game.hero.StartGame(true);
        game.Step();
        var monster = game.AddMonster(new Vector3(3.5f, 6f, 0f));
        // The reticle is made by hand so that the monster has a sprite whose colour can be read
        // back.
        monster.healthBar!.selectionImage = game.scene.CreateObject("Reticle", monster.transform).AddComponent<SpriteRenderer>();
        game.hero.selectedEnemy = monster;
        game.hero.transform.position = new Vector3(3.5f, 2f, 0f);
        var wall = game.scene.CreateObject("Wall");
        wall.layer = Layers.Get("Wall");
        // Hero and monster share x 3.5 at heights 2 and 6, so a wall at height 4 lies across the
        // straight line between them.
        wall.transform.position = new Vector3(3.5f, 4f, 0f);
        var box = wall.AddComponent<BoxCollider>();
        box.size = new Vector2(3f, 0.5f);
        game.Step();

        Assert.Equal(TargetSightMarker.BlockedColor, monster.healthBar.selectionImage.color);

        // Only the wall changes here, so the return to the clear colour must come from the
        // reopened line of sight.
        wall.SetActive(false);
        game.Step();
        Assert.Equal(TargetSightMarker.ClearColor, monster.healthBar.selectionImage.color);
    }
}
