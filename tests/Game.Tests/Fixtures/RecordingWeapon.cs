namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>A weapon that notes when and how it was fired instead of firing.</summary>
public sealed class RecordingWeapon : Weapon
{
    public readonly List<(float time, Vector3 start, int damage, Vector3 direction)> shots = new();

    public Action? onFire;

    public override void FireDirection(Vector3 startPosition, int damage, Vector3 direction)
    {
        shots.Add((scene.clock.time, startPosition, damage, direction));
        onFire?.Invoke();
    }

    public static RecordingWeapon Create(Scene scene, string name) => scene.CreateObject(name).AddComponent<RecordingWeapon>();
}
