namespace Hollowdeep.Engine;

public enum BodyType
{
    /// <summary>Moved by velocity and gravity, and pushed out of solid colliders.</summary>
    Dynamic,

    /// <summary>Moved by velocity only; never pushed. Its solid colliders stop dynamic bodies like walls.</summary>
    Kinematic,

    /// <summary>Never moved by the world.</summary>
    Static,
}
