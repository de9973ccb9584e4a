namespace Hollowdeep;

/// <summary>Shows the wall layout of the current room.</summary>
public class WallController : Behaviour
{
}
