namespace Hollowdeep;

/// <summary>The floating text above the hero.</summary>
public class PlayerShowStatusCanvas : Behaviour
{
}
