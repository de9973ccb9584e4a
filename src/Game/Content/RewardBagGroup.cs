namespace Hollowdeep.Content;

/// <summary>The boss room's bags: each showing of the group brings back every bag, the ones taken last time too.</summary>
public sealed class RewardBagGroup : Behaviour
{
    protected override void OnEnable()
    {
        foreach (var child in transform.Children) child.sceneObject.SetActive(true);
    }
}
