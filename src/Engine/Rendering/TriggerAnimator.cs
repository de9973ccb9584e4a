namespace Hollowdeep.Engine;

/// <summary>
/// Plays a sequence of an <see cref="AnimationSet"/> once when a trigger is set, then goes back to looping the
/// default sequence. A trigger without an entry in <see cref="triggers"/> plays the sequence of its own name;
/// a trigger that names no sequence is ignored.
/// </summary>
public sealed class TriggerAnimator : Behaviour
{
    public string defaultSequence = "idle";
    public List<AnimationTrigger> triggers = new();
    public AnimationSet? animationSet;

    bool oneShot;

    public void SetTrigger(string triggerName)
    {
        string sequenceName = triggerName;
        foreach (var t in triggers)
        {
            if (t.trigger != triggerName) continue;
            sequenceName = t.sequence;
            break;
        }
        if (Set().Play(sequenceName, reverse: false, loop: false, restart: true)) oneShot = true;
    }

    protected internal override void Start()
    {
        if (Set().currentName is null) Set().Play(defaultSequence);
    }

    protected internal override void Update()
    {
        if (!oneShot) return;
        var animator = Set().animator;
        if (animator is not null && animator.isPlaying) return;
        oneShot = false;
        Set().Play(defaultSequence);
    }

    AnimationSet Set()
    {
        if (animationSet is null) animationSet = GetComponent<AnimationSet>() ?? sceneObject.AddComponent<AnimationSet>();
        return animationSet;
    }
}
