namespace Hollowdeep;

/// <summary>A monster's health bar; marked while the monster is the hero's target.</summary>
public class HealthBarController : Behaviour
{
    public void SelectEntity()
    {
    }

    public void DeselectEntity()
    {
    }
}
