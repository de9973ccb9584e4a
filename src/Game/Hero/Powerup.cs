namespace Hollowdeep;

/// <summary>A reward a pickup, chest or level-up choice grants.</summary>
public class Powerup : Behaviour
{
    public ItemsVO? generatedItem;
}
