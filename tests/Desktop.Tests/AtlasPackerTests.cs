/*
 * Places rectangles through AtlasPacker.TryPlace and checks the corners it hands back. One test
 * fixes the exact shelf positions, one the sizes that are refused, and one fills an area with
 * random sizes and compares each new rectangle with those placed before it.
 */
namespace Hollowdeep.Desktop.Tests;

public class AtlasPackerTests
{
    [Fact]
    public void Rectangles_go_along_a_shelf_then_under_its_tallest()
    {
        var packer = new AtlasPacker(100, 100);
        Assert.True(packer.TryPlace(40, 10, out int x1, out int y1));
        Assert.True(packer.TryPlace(40, 30, out int x2, out int y2));
        // Three widths of 40 exceed 100, so this one opens a new shelf at x 0, below the tallest
        // rectangle (30) and not the first (10).
        Assert.True(packer.TryPlace(40, 5, out int x3, out int y3));
        Assert.Equal((0, 0), (x1, y1));
        Assert.Equal((40 + AtlasPacker.Gap, 0), (x2, y2));
        Assert.Equal((0, 30 + AtlasPacker.Gap), (x3, y3));
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_that_cannot_fit_is_refused(int w, int h)
    {
        var packer = new AtlasPacker(100, 100);
        Assert.False(packer.TryPlace(w, h, out _, out _));
        // The refusal must use up no room: the whole area still fits, which also shows that the
        // gap is not charged at the outer edge.
        Assert.True(packer.TryPlace(100, 100, out _, out _));
    }

    [Fact]
    public void A_full_area_refuses_and_nothing_placed_overlaps_or_leaves_it()
    {
        var packer = new AtlasPacker(64, 64);
        var random = new Random(3);
        var placed = new List<(int x, int y, int w, int h)>();
        for (int i = 0; i < 200; i++)
        {
            int w = random.Next(1, 20), h = random.Next(1, 20);
            if (!packer.TryPlace(w, h, out int x, out int y)) continue;
            Assert.InRange(x, 0, 64 - w);
            Assert.InRange(y, 0, 64 - h);
            foreach (var p in placed)
            {
                // Clear by the gap on one axis is enough, since rectangles on different shelves
                // may share x ranges.
                bool apart = x >= p.x + p.w + AtlasPacker.Gap || p.x >= x + w + AtlasPacker.Gap
                    || y >= p.y + p.h + AtlasPacker.Gap || p.y >= y + h + AtlasPacker.Gap;
                Assert.True(apart, $"({x},{y},{w},{h}) is within the gap of {p}");
            }
            placed.Add((x, y, w, h));
        }
        Assert.NotEmpty(placed);
        Assert.False(packer.TryPlace(64, 64, out _, out _));
    }
}
