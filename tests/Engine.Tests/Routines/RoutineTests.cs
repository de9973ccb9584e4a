/*
 * Checks when routines, iterators that yield a Wait or null, start, resume and stop. Fixture gives
 * a current scene and a Host to run them on; Steps writes to a log as it advances, with the frame
 * number after each wait, so the tests can compare both the order and the frame of resumption.
 * Scene.Tick moves time and routines forward.
 */
namespace Hollowdeep.Engine.Tests.Routines;


public class RoutineTests
{
    sealed class Host : Behaviour
    {
    }

    static (Scene scene, Host host) Fixture()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var host = scene.CreateObject("host").AddComponent<Host>();
        return (scene, host);
    }

    static IEnumerator<Wait?> NextFrame()
    {
        yield return null;
    }

    /// <summary>
    /// The body runs only as far as the routine is advanced, so "begin" marks the start, each
    /// "after@n" names the frame that resumed it, and "end" follows the last wait without another
    /// pause. With no waits it finishes in one go.
    /// </summary>
    static IEnumerator<Wait?> Steps(List<string> log, params Wait?[] waits)
    {
        log.Add("begin");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"after@{Time.frameCount}");
        }
        log.Add("end");
    }

    [Fact]
    public void ARoutineRunWithoutAHandle_RunsAsAStartedOne_OnReusedBookkeeping_AndStopsWithItsObject()
    {
        var (scene, host) = Fixture();
        var started = new List<string>();
        var run = new List<string>();
        // Both routines take the same waits and log frame numbers, so equal logs mean equal
        // timing. Eight ticks, 0.133 s, cover the 0.05 s wait and the frame after it.
        host.StartRoutine(Steps(started, Wait.Seconds(0.05f), null));
        host.RunRoutine(Steps(run, Wait.Seconds(0.05f), null));
        for (int i = 0; i < 8; i++) scene.Tick(1 / 60f);
        Assert.Equal(started, run);
        Assert.Equal(0, scene.routines.count);

        // Runs one after another reuse the same bookkeeping: nothing of the engine's is allocated for them.
        host.RunRoutine(NextFrame());
        // Lets the warm-up routine finish, so that its bookkeeping is free for the measured one.
        scene.Tick(1 / 60f);
        // Created before the first reading, because the iterator object is itself an allocation
        // and must not be counted.
        var body = NextFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunRoutine(body);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        scene.Tick(1 / 60f);

        var cut = new List<string>();
        host.RunRoutine(Steps(cut, Wait.Seconds(1f)));
        scene.Destroy(host.sceneObject);
        // 1.5 s, well past the 1 s wait, so a routine that outlived its object would have logged
        // more than "begin".
        for (int i = 0; i < 90; i++) scene.Tick(1 / 60f);
        Assert.Equal(new[] { "begin" }, cut);
    }

    [Fact]
    public void StartRunsToTheFirstWait_NullResumesNextFrame()
    {
        var (scene, host) = Fixture();
        var log = new List<string>();
        var r = host.StartRoutine(Steps(log, null, null));
        // Checked before any tick: StartRoutine itself runs the body up to its first wait.
        Assert.Equal(new[] { "begin" }, log);
        scene.Tick(1 / 60f);
        scene.Tick(1 / 60f);
        Assert.Equal(new[] { "begin", "after@1", "after@2", "end" }, log);
        Assert.False(r.isRunning);
    }

    [Fact]
    public void Seconds_WaitsForEngineTime()
    {
        var (scene, host) = Fixture();
        var log = new List<string>();
        host.StartRoutine(Steps(log, Wait.Seconds(0.1f)));
        for (int i = 0; i < 5; i++) scene.Tick(1 / 60f); // 0.083 s
        Assert.Single(log);
        // The wait must end on the very tick that reaches 0.1 s, not on the one after, hence frame
        // 6 in the log.
        scene.Tick(1 / 60f);                             // 0.1 s
        Assert.Equal(new[] { "begin", "after@6", "end" }, log);
    }

    [Fact]
    public void Until_ResumesWhenTheConditionHolds()
    {
        var (scene, host) = Fixture();
        var log = new List<string>();
        bool open = false;
        host.StartRoutine(Steps(log, Wait.Until(() => open)));
        // The condition is still false here; a routine that resumed too early would log "after@1".
        scene.Tick(1 / 60f);
        open = true;
        scene.Tick(1 / 60f);
        Assert.Equal("after@2", log[1]);
    }

    [Fact]
    public void EndOfFrame_ResumesAfterLateUpdateOfTheSameFrame()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var probe = scene.CreateObject("p").AddComponent<EndOfFrameProbe>();
        scene.Tick(1 / 60f);
        Assert.Equal(new[] { "Update", "Late", "EndOfFrame" }, probe.log);
    }

    /// <summary>
    /// Starts a routine from its first Update and records the order within that frame. The checks
    /// on the log's length limit it to one round, and LateUpdate writes only while "Update" stands
    /// alone: if the routine resumed before it, "Late" would be missing.
    /// </summary>
    sealed class EndOfFrameProbe : Behaviour
    {
        public readonly List<string> log = new();

        protected internal override void Update()
        {
            if (log.Count > 0) return;
            log.Add("Update");
            StartRoutine(Run());
        }

        protected internal override void LateUpdate()
        {
            if (log.Count == 1) log.Add("Late");
        }

        IEnumerator<Wait?> Run()
        {
            yield return Wait.EndOfFrame;
            log.Add("EndOfFrame");
        }
    }

    [Fact]
    public void NestedRoutine_RunsToItsEndBeforeTheCallerGoesOn()
    {
        var (scene, host) = Fixture();
        var log = new List<string>();
        IEnumerator<Wait?> Outer()
        {
            log.Add("outer");
            // The cast makes null a single wait; a bare null would be taken as the whole params
            // array, and the foreach in Steps would throw.
            yield return Wait.For(Steps(log, (Wait?)null));
            log.Add($"outer again@{Time.frameCount}");
        }
        host.StartRoutine(Outer());
        scene.Tick(1 / 60f);
        // The inner routine ends and the outer one goes on within frame 1, so nesting costs no
        // extra frame.
        Assert.Equal(new[] { "outer", "begin", "after@1", "end", "outer again@1" }, log);
    }

    /// <summary>
    /// Three ways to end a waiting routine: through its handle, by deactivating its object and by
    /// destroying it. None may get past "begin", and none may stay in the scene's count.
    /// </summary>
    [Fact]
    public void StoppedOrDeactivatedOrRemoved_RoutinesStop()
    {
        var (scene, host) = Fixture();
        var log = new List<string>();
        var stopped = host.StartRoutine(Steps(log, (Wait?)null));
        stopped.Stop();
        var other = scene.CreateObject("other").AddComponent<Host>();
        var log2 = new List<string>();
        other.StartRoutine(Steps(log2, (Wait?)null));
        other.sceneObject.SetActive(false);
        var third = scene.CreateObject("third").AddComponent<Host>();
        var log3 = new List<string>();
        third.StartRoutine(Steps(log3, Wait.Seconds(0.05f)));
        scene.Destroy(third.sceneObject);

        for (int i = 0; i < 10; i++) scene.Tick(1 / 60f);
        // Reactivating the object must not revive the routine that its deactivation stopped.
        other.sceneObject.SetActive(true);
        scene.Tick(1 / 60f);

        Assert.Equal(new[] { "begin" }, log);
        Assert.Equal(new[] { "begin" }, log2);
        Assert.Equal(new[] { "begin" }, log3);
        Assert.Equal(0, scene.routines.count);
    }

    [Fact]
    public void StoppingAFinishedRoutine_DoesNotStopAnother()
    {
        var (scene, host) = Fixture();
        var log = new List<string>();
        // With no waits this one is finished before the second starts, so its old handle must not
        // reach the second even if that reuses its bookkeeping. Both ways of stopping by handle
        // are tried.
        var first = host.StartRoutine(Steps(log));
        var second = host.StartRoutine(Steps(new List<string>(), Wait.Seconds(1)));
        first.Stop();
        host.StopRoutine(first);
        scene.Tick(1 / 60f);
        Assert.True(second.isRunning);
    }

    [Fact]
    public void ARoutineThatThrows_IsStoppedAndCounted()
    {
        var (scene, host) = Fixture();
        // Keeps the expected error out of the test output.
        scene.log.echoToConsole = false;
        IEnumerator<Wait?> Bad()
        {
            // Puts the throw into the tick rather than into StartRoutine. The tick must return
            // normally, with the routine ended and the exception counted once.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var r = host.StartRoutine(Bad());
        scene.Tick(1 / 60f);
        Assert.False(r.isRunning);
        Assert.Equal(1, scene.exceptionCount);
    }
}
