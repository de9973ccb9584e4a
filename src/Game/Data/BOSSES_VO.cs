namespace Hollowdeep;

/// <summary>A boss record of the design data; carried, not read (bosses are configured by their templates).</summary>
public class BOSSES_VO
{
    public string? name;
    public string? descriptions;
    public float? map;
    public float? hp;
    public float? phase_count;
    public string? phase_1;
    public string? phase_2;
    public string? phase_3;
    public string? phase_1_telegraph_attack;
    public string? phase_2_telegraph_attack;
    public string? phase_3_telegraph_attack;
    public float? sprite_index;
    public float? frames;
    public string? drop_key;
}
