namespace Hollowdeep;

/// <summary>One template of each movement behaviour, found by the key of a monster record's behavior_type.</summary>
public class MonsterMovementFactory : Behaviour
{
    public static MonsterMovementFactory? instance => Scene.Service<MonsterMovementFactory>();

    public List<MonsterMovementTypeBase> movementTypes = new();

    protected override void Awake() => scene.services.Register(this);

    /// <summary>The first behaviour, in list order, whose key equals the key exactly; null when none does.</summary>
    public MonsterMovementTypeBase? GetMovementTypeByKey(string key)
    {
        foreach (var type in movementTypes)
            if (type != null && string.Equals(type.GetKey(), key, StringComparison.Ordinal)) return type;
        return null;
    }
}
