namespace Hollowdeep;

/// <summary>A damage type record of the design data; carried, not read.</summary>
public class DAMAGE_TYPES_VO
{
    public string? name;
    public string? key;
}
