namespace Hollowdeep.Engine;

/// <summary>The on-screen touch stick of the scene being ticked.</summary>
public static class TouchControls
{
    public static bool visible
    {
        get => Input.state.touchControlsVisible;
        set => Input.state.touchControlsVisible = value;
    }
}
