namespace Hollowdeep.Engine;

/// <summary>What a path names, as far as reading it is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A FIFO, a device, a socket: opening or reading it may block or never end.</summary>
    Special,
}
