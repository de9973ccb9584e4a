/*
 * Parses key scripts written as frame:key and checks which keys they hold at which frame. IsHeld
 * answers for a frame directly, while Apply feeds the same presses into an InputState, as a game
 * loop would.
 */
namespace Hollowdeep.Engine.Tests.InputScripts;

public sealed class KeyScriptTests
{
    /// <summary>
    /// The key is down from its frame for HoldFrames frames: the last held one is 10 + HoldFrames -
    /// 1. Spaces around an entry are ignored.
    /// </summary>
    [Theory]
    [InlineData("10:Enter", Key.Return)]
    [InlineData("10:Escape", Key.Escape)]
    [InlineData("10:Up", Key.UpArrow)]
    [InlineData("10:Q", Key.Q)]
    [InlineData("10:7", Key.Alpha7)]
    [InlineData("10:F11", Key.F11)]
    [InlineData(" 10:Tab ", Key.Tab)]
    public void Names_MapToKeys_HeldForAFewFrames(string text, Key key)
    {
        var script = KeyScript.Parse(text, out var error)!;

        Assert.Null(error);
        Assert.False(script.IsHeld(key, 9));
        Assert.True(script.IsHeld(key, 10));
        Assert.True(script.IsHeld(key, 10 + KeyScript.HoldFrames - 1));
        Assert.False(script.IsHeld(key, 10 + KeyScript.HoldFrames));
    }

    /// <summary>
    /// Names are the script's own and case matters: Return is refused although the engine's key is
    /// called that, and so is a small a.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Enter")]
    [InlineData("x:Enter")]
    [InlineData("-5:Enter")]
    [InlineData("10:Return")]
    [InlineData("10:F13")]
    [InlineData("10:a")]
    public void Malformed_IsRefusedWithAReason(string text)
    {
        Assert.Null(KeyScript.Parse(text, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Apply_PressesOnce_ThenHolds_ThenReleases_AndWHoldsTheUpArrow()
    {
        var script = KeyScript.Parse("2:W", out _)!;
        var state = new InputState();
        var downs = 0;
        var held = new List<bool>();
        for (int frame = 0; frame < 8; frame++)
        {
            // BeginFrame must come before Apply in each frame, so that a press counts as new only
            // in the frame where it starts.
            state.BeginFrame();
            script.Apply(state, frame);
            if (state.GetKeyDown(Key.W)) downs++;
            held.Add(state.GetKey(Key.UpArrow));
        }

        Assert.Equal(1, downs);
        // The press at frame 2 lasts through frame 5, and holding W also reads as holding the up
        // arrow.
        Assert.Equal([false, false, true, true, true, true, false, false], held);
        Assert.Equal(ControlScheme.Keyboard, state.lastScheme);
    }
}
