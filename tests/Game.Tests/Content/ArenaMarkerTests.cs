/*
 * Holds each spawn location and waypoint of a running game against the text plan of every wall
 * layout, so that no marker ends up inside a wall whichever layout is shown.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class ArenaMarkerTests
{
    [Fact]
    public void SpawnPointsAndWaypoints_LieOnCellsThatNoWallLayoutFills()
    {
        using var game = new GameFixture();
        var spawner = ImmobileSpawnController.instance!;
        var markers = spawner.spawnLocationList.Concat(spawner.waypointList).ToList();
        Assert.Equal(game.scene.FindAllWithTag("Waypoint").Count, spawner.waypointList.Count);

        foreach (var layout in ArenaLayouts.layouts)
            foreach (var marker in markers)
            {
                var p = marker.position;
                Assert.InRange(p.X, 0f, ArenaBuilder.Width);
                Assert.InRange(p.Y, 0f, ArenaBuilder.Height);
                // Row 0 of a plan is the top of the arena while y grows upward, so the row is
                // flipped: with 13 rows, y 1.5 reads row 11.
                char cell = layout.rows[layout.rows.Length - 1 - (int)p.Y][(int)p.X];
                Assert.True(cell == '.', $"{marker.name} at {p} is on '{cell}' in layout {layout.name}");
            }
    }
}
