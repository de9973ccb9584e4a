namespace Hollowdeep;

/// <summary>
/// The exit of a room: the hero touching it hides <see cref="portalObject"/> and moves the run on. It acts once
/// per activation; showing it again re-arms it.
/// </summary>
public class NextLevelPortal : Behaviour
{
    bool allowActivation = true;
    public SceneObject? portalObject;

    protected override void OnEnable() => allowActivation = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!allowActivation || !other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        // A dead hero lying on the exit does not use it.
        if (hero == null || hero.state == LevelState.DEAD) return;
        allowActivation = false;
        if (portalObject != null) portalObject.SetActive(false);
        Activated(hero);
    }

    protected virtual void Activated(MainCharacterController hero) => hero.NextLevelPortalActivated();
}
