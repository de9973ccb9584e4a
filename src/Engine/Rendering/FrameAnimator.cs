namespace Hollowdeep.Engine;

/// <summary>
/// Flips its sprite renderer through a list of frames, one every <see cref="speed"/> seconds of frame time.
/// It plays from the moment it is enabled; a non-looping run stops on its last frame. With no frames it
/// leaves the renderer's sprite alone.
/// </summary>
public sealed class FrameAnimator : Behaviour
{
    /// <summary>Shared by template copies; assign a new list (or use <see cref="SetFrames"/>) rather than editing a copy's.</summary>
    [Shared] public List<Sprite> frames = new();

    /// <summary>Seconds each frame is shown.</summary>
    public float speed = 0.1f;
    public bool loop = true;
    public bool reverse;

    /// <summary>The renderer it drives; the one on the same object when not set.</summary>
    public SpriteRenderer? spriteRenderer;

    float elapsed;
    bool begun;

    public int frameIndex { get; private set; }

    public bool isPlaying { get; private set; } = true;

    /// <summary>Starts over from the first frame (the last one when reversed).</summary>
    public void Play()
    {
        begun = true;
        frameIndex = reverse ? Math.Max(0, frames.Count - 1) : 0;
        elapsed = 0f;
        isPlaying = true;
        ShowFrame();
    }

    /// <summary>Goes on from the current frame, after a <see cref="Stop"/>.</summary>
    public void Resume() => isPlaying = true;

    /// <summary>Holds the current frame.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Replaces the frames and plays them from the start.</summary>
    public void SetFrames(List<Sprite> newFrames)
    {
        frames = newFrames;
        Play();
    }

    protected internal override void Awake()
    {
        if (spriteRenderer is null) spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected internal override void Start()
    {
        if (!begun) Play();
    }

    protected internal override void Update()
    {
        int count = frames.Count;
        if (!isPlaying || count == 0) return;
        if (frameIndex >= count) frameIndex = count - 1;
        elapsed += scene.clock.deltaTime;
        if (speed <= 0f || elapsed < speed) return;
        while (elapsed >= speed && isPlaying)
        {
            elapsed -= speed;
            Advance(count);
        }
        ShowFrame();
    }

    void Advance(int count)
    {
        int next = frameIndex + (reverse ? -1 : 1);
        if (next >= 0 && next < count)
        {
            frameIndex = next;
        }
        else if (loop)
        {
            frameIndex = reverse ? count - 1 : 0;
        }
        else
        {
            isPlaying = false;
            elapsed = 0f;
        }
    }

    void ShowFrame()
    {
        if (spriteRenderer is null || frameIndex >= frames.Count) return;
        spriteRenderer.sprite = frames[frameIndex];
    }
}
