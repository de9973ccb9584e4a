/*
 * Tells whether a run's text is characters, a sprite name or empty.
 */
namespace Hollowdeep.Engine;

public enum TextRunKind
{
    Text,
    Sprite,
    NewLine,
}
