namespace Hollowdeep.Engine;

/// <summary>A sound that was started: the clip's name, its volume and the scene time it started at.</summary>
public readonly record struct AudioPlay(string clip, float volume, float time, bool oneShot);
