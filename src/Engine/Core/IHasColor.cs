/*
 * Lets callers read and set a colour without knowing the concrete type.
 */
namespace Hollowdeep.Engine;

public interface IHasColor
{
    Color color { get; set; }
}
