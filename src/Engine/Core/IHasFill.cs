/*
 * Lets callers read and set a fill amount through one interface.
 */
namespace Hollowdeep.Engine;

public interface IHasFill
{
    float fillAmount { get; set; }
}
