/*
 * Feeds argument arrays to DesktopOptions.Parse and reads back either the options or the refusal.
 * A refused command line gives null options and an error text that names the option at fault, so
 * each refusal test checks both.
 */
namespace Hollowdeep.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Both options write the same frame count and the later one wins: 30 frames then 2 seconds
    /// gives 2 × 60 = 120, the other order gives 30.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds", "120" }, 7200)]
    [InlineData(new[] { "--frames", "30", "--seconds", "2" }, 120)]
    [InlineData(new[] { "--seconds", "2", "--frames", "30" }, 30)]
    public void Seconds_SetTheFrameCountAtSixtyFramesASecond(string[] args, int frames)
    {
        var options = DesktopOptions.Parse(args, out _);

        Assert.Equal(frames, options!.frames);
    }

    [Fact]
    public void AutoplayReport_AreReadAlongsideTheOtherOptions()
    {
        var options = DesktopOptions.Parse(["--headless", "--autoplay", "--room", "--seconds", "5", "--report", "--seed", "1"], out _);

        Assert.True(options!.headless && options.autoplay && options.room && options.report);
        Assert.Equal((300, 1), (options.frames, options.seed));
    }

    /// <summary>
    /// The last value is a whole number, but times 60 it is 5,999,999,940, more than an int holds.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("two")]
    [InlineData("99999999")]
    public void Seconds_ThatAreNotACountOfWholeSeconds_AreRefused(string value)
    {
        Assert.Null(DesktopOptions.Parse(["--seconds", value], out string? error));
        Assert.Contains("--seconds", error);
    }

    [Fact]
    public void Boss_StartsInTheRoomOfThatFloorsBossFight()
    {
        var options = DesktopOptions.Parse(["--boss", "3"], out _);

        // No --room was given: --boss turns it on by itself.
        Assert.True(options!.room);
        Assert.Equal(3, options.boss);
        Assert.Null(DesktopOptions.Parse(["--boss", "0"], out string? error));
        Assert.Contains("--boss", error);
    }

    [Fact]
    public void KeysAndVerbose_AreRead()
    {
        var options = DesktopOptions.Parse(["--keys", "30:Down,40:Enter", "--verbose"], out _);

        Assert.True(options!.verbose);
        // Enter goes down at frame 40 and is still held one frame later; the script's Enter is the
        // engine's Return key.
        Assert.True(options.keys!.IsHeld(Engine.Key.Return, 41));
    }

    [Theory]
    [InlineData("30:Jump")]
    [InlineData("Enter")]
    public void Keys_ThatCannotBeRead_AreRefusedNamingTheOption(string value)
    {
        Assert.Null(DesktopOptions.Parse(["--keys", value], out string? error));
        Assert.StartsWith("--keys", error);
    }
}
