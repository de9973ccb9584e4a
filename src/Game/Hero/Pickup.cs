namespace Hollowdeep;

/// <summary>
/// A collectible that falls down the arena from its top at <see cref="flyspeed"/> units a second and applies its
/// powerup when the hero touches it. It is removed when it falls off the bottom or whenever the hero leaves combat.
/// </summary>
public class Pickup : Behaviour
{
    const float StartHeight = 13f;

    float offset;
    public float flyspeed = 6f;
    public Powerup? powerup;

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        if (hero == null || hero.state != LevelState.COMBAT)
        {
            Destroy(sceneObject);
            return;
        }
        offset -= flyspeed * Time.deltaTime;
        var position = transform.position;
        transform.position = new Vector3(position.X, offset + StartHeight, position.Z);
        if (transform.position.Y < 0f) Destroy(sceneObject);
    }

    /// <summary>Only the hero takes it; walls, projectiles, monsters and anything else leave it falling.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (powerup != null) powerup.Apply();
        Destroy(sceneObject);
    }
}
