namespace Hollowdeep.Engine;

public enum UISelectionState
{
    Normal,
    Pressed,
    Disabled,
}
