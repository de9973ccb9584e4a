namespace Hollowdeep.Engine;

/// <summary>The clock of the scene being ticked. Inside a physics step deltaTime reads the fixed step.</summary>
public static class Time
{
    static readonly SceneClock idle = new();

    static SceneClock clock => Scene.current?.clock ?? idle;

    public static float deltaTime => clock.inFixedStep ? SceneClock.FixedStep : clock.deltaTime;

    public static float unscaledDeltaTime => clock.unscaledDeltaTime;

    /// <summary>The speed of the scene's time (0 while paused), see <see cref="SceneClock.timeScale"/>.</summary>
    public static float timeScale => clock.timeScale;

    public static float fixedDeltaTime => SceneClock.FixedStep;

    public static float time => clock.time;

    public static float realtimeSinceStartup => clock.realtimeSinceStartup;

    public static int frameCount => clock.frameCount;

    /// <summary>The frame rate the current scene's window aims for (<see cref="SceneClock.targetFrameRate"/>).</summary>
    public static int targetFrameRate
    {
        get => clock.targetFrameRate;
        set => (Scene.current ?? throw new InvalidOperationException("There is no current scene.")).clock.targetFrameRate = value;
    }
}
