namespace Hollowdeep;

/// <summary>
/// Swims down the arena from height 13 whatever its spawn point, at its speed in hostile time, swaying sideways
/// within x 1 to 5; <see cref="Monster.offset"/> carries its height. Its creation skips the base initialisation,
/// so its hit points, sound and templates are those of its template.
/// </summary>
public class FishMan : Monster
{
    const float StartHeight = 13f;
    const float SwayDivisor = 25f;
    const float MinX = 1f;
    const float MaxX = 5f;

    public override void Initialize() => offset = StartHeight;

    public override void UpdatePosition()
    {
        offset -= HeroClock.HostileTime * flyspeed;
        var position = transform.position;
        float x = Mathf.Clamp(position.X + MathF.Sin(offset) / SwayDivisor, MinX, MaxX);
        transform.position = new Vector3(x, offset, position.Z);
    }
}
