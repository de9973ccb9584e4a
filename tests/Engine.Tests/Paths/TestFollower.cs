namespace Hollowdeep.Engine.Tests.Paths;

/// <summary>A follower that counts its arrivals and can run on scaled time, as the game's followers do.</summary>
sealed class TestFollower : LerpPathFollower
{
    public float timeScale = 1f;

    public int arrivals { get; private set; }

    protected override float DeltaTime => base.DeltaTime * timeScale;

    protected override void OnTargetReached() => arrivals++;

    /// <summary>A scene with a follower at start heading for a target object at goal.</summary>
    public static TestFollower InNewScene(Vector3 start, Vector3 goal)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var target = scene.CreateObject("target");
        target.transform.position = goal;
        var mover = scene.CreateObject("mover");
        mover.transform.position = start;
        var follower = mover.AddComponent<TestFollower>();
        follower.target = target.transform;
        return follower;
    }

    public Vector2 flat => new(transform.position.X, transform.position.Y);

    public void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) scene.Tick(1f / 60f);
    }
}
