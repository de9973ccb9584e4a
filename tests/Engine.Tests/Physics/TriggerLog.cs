namespace Hollowdeep.Engine.Tests.Physics;

/// <summary>Records its trigger callbacks as "Enter other", "Stay other", "Exit other", and can act on one.</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> calls = new();
    public Action<Collider>? onEnter;

    public int Count(string call) => calls.Count(c => c == call);

    protected internal override void OnTriggerEnter(Collider other)
    {
        calls.Add("Enter " + other.sceneObject.name);
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => calls.Add("Stay " + other.sceneObject.name);

    protected internal override void OnTriggerExit(Collider other) => calls.Add("Exit " + other.sceneObject.name);
}
