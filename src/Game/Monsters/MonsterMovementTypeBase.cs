namespace Hollowdeep;

/// <summary>
/// A keyed movement behaviour of a design-data monster: the monster copies the factory's template as its own
/// child object, initialises it once and ticks it every frame with hostile time.
/// </summary>
public class MonsterMovementTypeBase : Behaviour
{
    public Monster? monster;

    public virtual void Initialize(Monster monster_) => monster = monster_;

    /// <summary>One frame of movement; <paramref name="deltaTime"/> is hostile time.</summary>
    public virtual void Tick(float deltaTime)
    {
    }

    public virtual string GetKey() => "";
}
