/*
 * Identifies keys for InputState; KeyScript parses letters, digits and F3 by member name.
 */
namespace Hollowdeep.Engine;

public enum Key
{
    None,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    W,
    A,
    S,
    D,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Space,
    Return,
    Escape,
    Tab,
    I,
    M,
    P,
    F3,
}
