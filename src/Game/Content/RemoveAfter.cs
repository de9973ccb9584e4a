namespace Hollowdeep.Content;

/// <summary>Removes its object a fixed time after it appears: effects that nothing else removes.</summary>
public sealed class RemoveAfter : Behaviour
{
    public float seconds = 1f;

    protected override void Start() => Destroy(sceneObject, seconds);
}
