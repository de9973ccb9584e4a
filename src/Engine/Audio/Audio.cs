namespace Hollowdeep.Engine;

/// <summary>Where audio sources send their sounds. Null (the default) is silence.</summary>
public static class Audio
{
    public static IAudioBackend? backend { get; set; }
}
