namespace Hollowdeep;

/// <summary>How strongly the camera shakes when the hero is hit hard.</summary>
public enum ScreenShake
{
    OFF,
    LOW,
    FULL,
}
