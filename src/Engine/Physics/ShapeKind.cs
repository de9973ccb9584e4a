/*
 * Selects which geometry formulas apply to a shape: circle or box.
 */
namespace Hollowdeep.Engine;

internal enum ShapeKind
{
    Circle,
    Box,
}
