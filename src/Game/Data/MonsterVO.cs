namespace Hollowdeep;

/// <summary>The game-side monster record; it adds nothing to the design data's.</summary>
public class MonsterVO : ENEMIES_VO
{
}
