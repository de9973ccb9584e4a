namespace Hollowdeep.Engine;

/// <summary>A named run of frames, such as "up", "idle" or "attackOne".</summary>
public sealed class AnimationSequence
{
    public string name;
    public List<Sprite> frames;

    public AnimationSequence(string name, List<Sprite> frames)
    {
        this.name = name;
        this.frames = frames;
    }
}
