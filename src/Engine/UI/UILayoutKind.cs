/*
 * Selects how UILayout places children: a running cursor for Vertical and Horizontal, child index
 * arithmetic for Grid.
 */
namespace Hollowdeep.Engine;

public enum UILayoutKind
{
    Vertical,
    Horizontal,
    Grid,
}
