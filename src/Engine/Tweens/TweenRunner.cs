namespace Hollowdeep.Engine;

/// <summary>Advances the tweens of one scene with engine frame time.</summary>
public sealed class TweenRunner
{
    internal void Update(float deltaTime)
    {
    }
}
