/*
 * Names the state UISelectable computes, testing Disabled first, then Pressed, then Highlighted,
 * else Normal.
 */
namespace Hollowdeep.Engine;

public enum UISelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
