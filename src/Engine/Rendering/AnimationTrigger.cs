namespace Hollowdeep.Engine;

/// <summary>A trigger name and the sequence it plays once.</summary>
public sealed class AnimationTrigger
{
    public string trigger;
    public string sequence;

    public AnimationTrigger(string trigger, string sequence)
    {
        this.trigger = trigger;
        this.sequence = sequence;
    }
}
