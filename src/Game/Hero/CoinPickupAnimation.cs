namespace Hollowdeep;

/// <summary>A coin that turns its back, shrinks away and is removed, from the moment it is made.</summary>
public class CoinPickupAnimation : Behaviour
{
    const float StepSeconds = 0.5f;
    const float ShrinkWaitSeconds = 0.6f;
    static readonly Vector3 turned = new(0f, 180f, 0f);

    protected override void Start() => StartRoutine(sequenceOfEvents());

    public IEnumerator<Wait?> sequenceOfEvents()
    {
        Tweens.Rotate(transform, turned, StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        Tweens.Scale(transform, 0f, StepSeconds);
        yield return Wait.Seconds(ShrinkWaitSeconds);
        Destroy(sceneObject);
    }
}
