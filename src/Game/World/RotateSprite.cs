namespace Hollowdeep;

/// <summary>A steady spin about the view axis that follows the game's time scales: frozen play stops it, stasis slows it.</summary>
public class RotateSprite : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 1f;

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        if (hero is null) return;
        float z = transform.eulerAngles.Z;
        float turn = rotationSpeed * Time.deltaTime * hero.simulationSpeed * hero.hostileSimulationSpeed;
        transform.rotation = Rotation.Euler(0f, 0f, z + turn);
    }
}
