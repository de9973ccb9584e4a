namespace Hollowdeep;

/// <summary>
/// Where the camera looks so that the HUD never covers the play: the part of the view between the strip at the top
/// and the skill bar at the bottom is the play area, and the camera is placed so that it shows the world's band (the
/// arena's floor with its side walls, the top wall with the exit door; the town's plaza with its gate). Along an axis where the band fits, it is centred in the play area; along one where
/// it does not, the play area follows the target but never leaves the band. The world picture always has the
/// canvas's 9:16 shape, so this holds at every window size.
/// </summary>
public static class PlayView
{
    public const float Aspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    /// <summary>
    /// The arena's floor (y 0 to 13) with the side walls, and the top wall with the exit door, in world units. The
    /// bottom wall with the entrance lies under the skill bar while the bar shows.
    /// </summary>
    public static readonly Vector2 BandMin = new(-1f, 0f);
    public static readonly Vector2 BandMax = new(8f, 14f);

    /// <summary>
    /// The camera centre for a target, a view half-height and the shares of the view height the HUD covers at the
    /// top and at the bottom.
    /// </summary>
    public static Vector2 CameraCentre(Vector2 target, float halfHeight, float topShare, float bottomShare, Vector2 bandMin, Vector2 bandMax)
    {
        var playSize = new Vector2(2f * halfHeight * Aspect, 2f * halfHeight * (1f - topShare - bottomShare));
        var centre = new Vector2(
            Axis(target.X, playSize.X, bandMin.X, bandMax.X),
            Axis(target.Y, playSize.Y, bandMin.Y, bandMax.Y));
        // The play area's centre lies off the camera's by half the difference of the two strips.
        return centre + new Vector2(0f, halfHeight * (topShare - bottomShare));
    }

    /// <summary>The play area (between the HUD's strips) for a camera centre, as min and max corners in world units.</summary>
    public static (Vector2 min, Vector2 max) PlayArea(Vector2 cameraCentre, float halfHeight, float topShare, float bottomShare)
    {
        var half = new Vector2(halfHeight * Aspect, halfHeight);
        var min = cameraCentre - half + new Vector2(0f, 2f * halfHeight * bottomShare);
        var max = cameraCentre + half - new Vector2(0f, 2f * halfHeight * topShare);
        return (min, max);
    }

    static float Axis(float target, float size, float min, float max)
    {
        if (max - min <= size) return (min + max) * 0.5f;
        return Mathf.Clamp(target, min + size * 0.5f, max - size * 0.5f);
    }
}
