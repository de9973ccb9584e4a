namespace Hollowdeep;

/// <summary>
/// Where the camera looks so that the HUD strip never covers the play: the part of the view below the strip is the
/// play area, and the camera is placed so that it shows the world's band (the arena with its walls and doors, the
/// town's plaza with its gate). Along an axis where the band fits, it is centred in the play area; along one where
/// it does not, the play area follows the target but never leaves the band. The world picture always has the
/// canvas's 9:16 shape, so this holds at every window size.
/// </summary>
public static class PlayView
{
    public const float Aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    /// <summary>The arena with its ring of walls and its two doors, in world units.</summary>
    public static readonly Vector2 BandMin = new(-1f, -1f);
    public static readonly Vector2 BandMax = new(8f, 14f);

    /// <summary>The camera centre for a target, a view half-height and the share of the view height the HUD covers at the top.</summary>
    public static Vector2 CameraCentre(Vector2 target, float halfHeight, float hudShare, Vector2 bandMin, Vector2 bandMax)
    {
        var playSize = new Vector2(2f * halfHeight * Aspect, 2f * halfHeight * (1f - hudShare));
        var centre = new Vector2(
            Axis(target.X, playSize.X, bandMin.X, bandMax.X),
            Axis(target.Y, playSize.Y, bandMin.Y, bandMax.Y));
        // The play area's centre lies below the camera's by half the strip.
        return centre + new Vector2(0f, halfHeight * hudShare);
    }

    /// <summary>The play area (below the HUD) for a camera centre, as min and max corners in world units.</summary>
    public static (Vector2 min, Vector2 max) PlayArea(Vector2 cameraCentre, float halfHeight, float hudShare)
    {
        var half = new Vector2(halfHeight * Aspect, halfHeight);
        var min = cameraCentre - half;
        var max = cameraCentre + half - new Vector2(0f, 2f * halfHeight * hudShare);
        return (min, max);
    }

    static float Axis(float target, float size, float min, float max)
    {
        if (max - min <= size) return (min + max) * 0.5f;
        return Mathf.Clamp(target, min + size * 0.5f, max - size * 0.5f);
    }
}
