namespace Hollowdeep.Engine;

/// <summary>How a looping tween plays its loops after the first.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forward and backward.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last one ended, by the same change (value tweens only; others restart).</summary>
    Incremental,
}
