/*
 * Checks how NineSlice.Cut splits a bordered sprite into patches and how ImagePatch.ClipTo trims
 * one. Target rects have y running up while sprite rows run down, so the expected source rows are
 * flipped against the target.
 */
using Hollowdeep.Desktop.Ui;
using Raylib_cs;

namespace Hollowdeep.Desktop.Tests;

public class NineSliceTests
{
    static readonly Rectangle sprite = new(10f, 20f, 16f, 16f);

    [Fact]
    public void Corners_KeepTheirSizeAndTheMiddleStretches()
    {
        var patches = new ImagePatch[NineSlice.MaxPatches];

        // A border of 3 sprite pixels at scale 4 is 12 units, which leaves 100 - 24 = 76 by 60 -
        // 24 = 36 for the middle.
        int count = NineSlice.Cut(new UIRect(0f, 0f, 100f, 60f), sprite, 3, 4f, patches);

        Assert.Equal(9, count);
        // Bottom row first: the rect's bottom-left corner shows the sprite's bottom-left (its last rows).
        Assert.Equal(new ImagePatch(new UIRect(0f, 0f, 12f, 12f), new Rectangle(10f, 33f, 3f, 3f)), patches[0]);
        Assert.Equal(new ImagePatch(new UIRect(12f, 12f, 76f, 36f), new Rectangle(13f, 23f, 10f, 10f)), patches[4]);
        Assert.Equal(new ImagePatch(new UIRect(88f, 48f, 12f, 12f), new Rectangle(23f, 20f, 3f, 3f)), patches[8]);
    }

    [Fact]
    public void ARectNarrowerThanTwoBorders_SharesItBetweenThem()
    {
        var patches = new ImagePatch[NineSlice.MaxPatches];

        // Two borders need 24 but the rect has 20, so each gets 10 and the empty middle column is
        // dropped: two columns by three rows make 6 patches.
        int count = NineSlice.Cut(new UIRect(0f, 0f, 20f, 60f), sprite, 3, 4f, patches);

        Assert.Equal(6, count);
        Assert.All(patches[..count], p => Assert.Equal(10f, p.dest.width));
        Assert.Equal(3f, patches[0].source.Width);
    }

    /// <summary>
    /// Half the width keeps 8 of 16 columns. The lower half of the target (y 0 to 25) shows source
    /// rows 8 to 16, the upper half rows 0 to 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 50f, 0f, 0f, 8f, 16f)]
    [InlineData(50f, 0f, 50f, 50f, 8f, 0f, 8f, 16f)]
    [InlineData(0f, 0f, 100f, 25f, 0f, 8f, 16f, 8f)]
    [InlineData(0f, 25f, 100f, 25f, 0f, 0f, 16f, 8f)]
    public void AClippedPatch_ShowsTheMatchingPartOfTheSprite(float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var patch = new ImagePatch(new UIRect(0f, 0f, 100f, 50f), new Rectangle(0f, 0f, 16f, 16f));

        var cut = patch.ClipTo(new UIRect(x, y, w, h));

        Assert.Equal(new UIRect(x, y, w, h), cut.dest);
        Assert.Equal(new Rectangle(sx, sy, sw, sh), cut.source);
    }
}
