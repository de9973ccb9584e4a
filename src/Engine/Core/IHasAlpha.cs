/*
 * Lets callers read and set alpha without knowing the concrete type.
 */
namespace Hollowdeep.Engine;

public interface IHasAlpha
{
    float alpha { get; set; }
}
