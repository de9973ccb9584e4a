namespace Hollowdeep.Engine;

/// <summary>A clickable element: a press and a release on it raise <see cref="onClick"/> while it is interactable.</summary>
public class UIButton : UISelectable
{
    public UIEvent onClick = new();

    internal override void OnClick() => onClick.Invoke();
}
