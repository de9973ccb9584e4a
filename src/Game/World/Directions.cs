namespace Hollowdeep;

/// <summary>Playfield directions: 2D vectors carried as 3D vectors with depth 0.</summary>
static class Directions
{
    /// <summary>The direction turned by the angle in degrees, counter-clockwise for positive angles.</summary>
    public static Vector3 Rotate(Vector3 direction, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector3(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos, 0f);
    }

    /// <summary>The turn about the view axis that points a template's up axis along the direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Rotation.Euler(0f, 0f, MathF.Atan2(direction.Y, direction.X) * 57.29578f - 90f);
}
