namespace Hollowdeep.Engine;

/// <summary>The local value of a transform that a punch or shake moves.</summary>
internal enum TransformPart
{
    Position,
    Scale,

    /// <summary>The Euler angles, in degrees.</summary>
    Rotation,
}
