namespace Hollowdeep.Engine;

/// <summary>The volume setting a sound obeys.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
