namespace Hollowdeep;

/// <summary>Turns its object continuously about the view axis (a spinning thrown weapon).</summary>
public class RotateSprite : Behaviour
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float degreesPerSecond = 720f;

    protected override void Update() => transform.Rotate(0f, 0f, degreesPerSecond * Time.deltaTime);
}
