namespace Hollowdeep;

/// <summary>A boss reward bag: the hero taking it hides it and opens the reveal; it works once per activation.</summary>
public class WhiteBagPickupScript : Behaviour
{
    bool allowActivation = true;

    protected override void OnEnable() => allowActivation = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!allowActivation || !other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        if (hero == null) return;
        allowActivation = false;
        sceneObject.SetActive(false);
        hero.WhiteBagItemPickedUp();
    }
}
