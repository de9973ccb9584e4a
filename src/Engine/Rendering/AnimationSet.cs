namespace Hollowdeep.Engine;

/// <summary>
/// Named frame sequences played by name on a <see cref="FrameAnimator"/> (the one on the same object, added
/// when missing). Playing the sequence that already runs without restart keeps its current frame.
/// </summary>
public sealed class AnimationSet : Behaviour
{
    public List<AnimationSequence> sequences = new();
    public FrameAnimator? animator;

    /// <summary>The name of the sequence last played, or null.</summary>
    public string? currentName { get; private set; }

    public void Add(string sequenceName, List<Sprite> frames) => sequences.Add(new AnimationSequence(sequenceName, frames));

    public AnimationSequence? Get(string sequenceName)
    {
        foreach (var sequence in sequences)
            if (sequence.name == sequenceName) return sequence;
        return null;
    }

    /// <summary>Plays the named sequence; false (and nothing changes) when there is none of that name.</summary>
    public bool Play(string sequenceName, bool reverse = false, bool loop = true, bool restart = true)
    {
        var sequence = Get(sequenceName);
        if (sequence is null) return false;
        var target = Animator();
        target.reverse = reverse;
        target.loop = loop;
        if (!restart && currentName == sequenceName && ReferenceEquals(target.frames, sequence.frames))
        {
            target.Resume();
            return true;
        }
        currentName = sequenceName;
        target.SetFrames(sequence.frames);
        return true;
    }

    FrameAnimator Animator()
    {
        if (animator is null) animator = GetComponent<FrameAnimator>() ?? sceneObject.AddComponent<FrameAnimator>();
        return animator;
    }
}
