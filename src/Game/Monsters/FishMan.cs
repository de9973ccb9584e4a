namespace Hollowdeep;

/// <summary>
/// Swims down the arena from height 13 whatever its spawn point, at its speed in hostile time, swaying sideways
/// within x 1 to 5; <see cref="Monster.offset"/> carries its height. Its creation skips the base initialisation,
/// so its hit points, sound and templates are those of its template; it does remember its speed, so that it swims
/// on at that speed after a shock. The sway advances with hostile time too (at the rate of one step per 60th of a
/// second), so it holds still when play is frozen and looks the same at any frame rate. Once it has swum out below
/// the arena it is gone (unpaid), instead of staying a target nobody can see.
/// </summary>
public class FishMan : Monster
{
    const float StartHeight = 13f;
    const float SwayDivisor = 25f;
    const float SwayStepsPerSecond = 60f;
    const float MinX = 1f;
    const float MaxX = 5f;
    const float GoneBelow = -1f;

    public override void Initialize()
    {
        offset = StartHeight;
        RememberSpeed();
    }

    public override void UpdatePosition()
    {
        float seconds = HeroClock.HostileTime;
        offset -= seconds * flyspeed;
        var position = transform.position;
        float x = Mathf.Clamp(position.X + MathF.Sin(offset) / SwayDivisor * seconds * SwayStepsPerSecond, MinX, MaxX);
        transform.position = new Vector3(x, offset, position.Z);
        if (offset < GoneBelow) Destroy(sceneObject);
    }
}
