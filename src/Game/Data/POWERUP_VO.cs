namespace Hollowdeep;

/// <summary>A powerup record shape declared with the design data; no document key holds it.</summary>
public class POWERUP_VO
{
    public string? key;
    public string? desc;
    public float? min_floor;
    public float? drop_chance;
    public float? value;
    public float? maximum_stack;
    public string? tick_type;
    public float? tick_interval;
    public float? duration;
    public float? value_tick;
    public bool? relic;
}
