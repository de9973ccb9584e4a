namespace Hollowdeep;

/// <summary>A drop list record of the design data; carried, not read.</summary>
public class DROP_LIST_VO
{
    public string? key;
    public string? drop_content;
}
