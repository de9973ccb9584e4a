namespace Hollowdeep;

/// <summary>An effect record shape declared with the design data; no document key holds it.</summary>
public class EFFECTS_VO
{
    public string? key;
    public string? name;
    public string? description;
    public float? amount;
    public float? effect_bonus;
    public float? tick_delay;
    public float? proc_chance;
}
