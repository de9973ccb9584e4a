using System.Diagnostics;

namespace Hollowdeep.Engine;

/// <summary>The time of one scene: advanced by its frames, read through <see cref="Time"/>.</summary>
public sealed class SceneClock
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameSeconds = 0.1f;

    readonly Stopwatch realTime = Stopwatch.StartNew();

    public float time { get; private set; }

    /// <summary>
    /// The speed of the scene's time: 1 normally, 0 while the game is paused. Scaled are <see cref="time"/>,
    /// <see cref="deltaTime"/>, the physics steps, routine waits, tweens and timed removals; the frames still run
    /// (UI and input go on) and <see cref="unscaledDeltaTime"/> keeps the real frame time.
    /// </summary>
    public float timeScale
    {
        get => scale;
        set => scale = Math.Max(0f, value);
    }

    float scale = 1f;

    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public float fixedTime { get; private set; }

    public int frameCount { get; private set; }

    /// <summary>The frame rate a window showing this scene aims for; the desktop host reads it.</summary>
    public int targetFrameRate { get; set; } = 60;

    public bool inFixedStep { get; internal set; }

    public float realtimeSinceStartup => (float)realTime.Elapsed.TotalSeconds;

    internal float fixedAccumulator;

    internal void BeginFrame(float frameSeconds)
    {
        float dt = Math.Clamp(frameSeconds, 0f, MaxFrameSeconds);
        deltaTime = dt * scale;
        unscaledDeltaTime = dt;
        time += deltaTime;
        frameCount++;
        fixedAccumulator += deltaTime;
    }

    internal void AdvanceFixed() => fixedTime += FixedStep;
}
