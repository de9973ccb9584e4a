/*
 * Checks the order in which a scene calls behaviour hooks, by ticking a fresh scene by hand with
 * chosen frame times. A Recorder appends its label and hook name to one static list, which the
 * test class constructor empties before each test, and the tests compare that list with the
 * expected sequence. Small helper behaviours spawn an object, throw, or count physics steps where
 * the recorder is not enough. A test makes its scene current before it creates objects, and
 * destruction shows up only after a further tick.
 */
namespace Hollowdeep.Engine.Tests.Scenes;


public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by every Recorder, so entries from several objects land in one list in true call
        /// order. xUnit runs the tests of one class one after another, so the list needs no lock.
        /// </summary>
        public static readonly List<string> log = new();
        public string label = "";

        protected internal override void Awake() => log.Add(label + ".Awake");
        protected internal override void OnEnable() => log.Add(label + ".OnEnable");
        protected internal override void Start() => log.Add(label + ".Start");
        protected internal override void FixedUpdate() => log.Add(label + ".FixedUpdate");
        protected internal override void Update() => log.Add(label + ".Update");
        protected internal override void LateUpdate() => log.Add(label + ".LateUpdate");
        protected internal override void OnDisable() => log.Add(label + ".OnDisable");
        protected internal override void OnDestroy() => log.Add(label + ".OnDestroy");
    }

    /// <summary>
    /// The label is set only after AddComponent returns. On an active object Awake and OnEnable
    /// have already logged with an empty label by then; under an inactive parent they run later and
    /// carry the label.
    /// </summary>
    static Recorder Make(Scene scene, string label, Transform? parent = null)
    {
        var r = scene.CreateObject(label, parent).AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    /// <summary>
    /// xUnit builds a new instance for each test, which makes this the per-test reset of the static
    /// list.
    /// </summary>
    public LifecycleTests() => Recorder.log.Clear();

    [Fact]
    public void HooksRunInFrameOrder_AndRemovalDisablesThenDestroys()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var a = scene.CreateObject("a");
        // Awake and OnEnable run at once on an active object; the label is set after, so they log an empty label.
        var r = a.AddComponent<Recorder>();
        r.label = "a";
        scene.Tick(0.02f);
        scene.Destroy(a);
        // Destroy only marks the object: it still gets Update and LateUpdate in this tick, and
        // OnDisable and OnDestroy come after them. The tiny frame time keeps a physics step, and
        // so a FixedUpdate entry, out of the expected list.
        scene.Tick(0.001f);

        Assert.Equal(new[]
        {
            ".Awake", ".OnEnable",
            "a.Start", "a.Update", "a.LateUpdate", // the first frame's physics step ran before Start, so it skipped a
            "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
        }, Recorder.log);
        Assert.False(a.IsAlive);
        // The variable still holds a reference; the comparison is true because a destroyed
        // behaviour counts as equal to null.
        Assert.True(r == null);
    }

    [Fact]
    public void InactiveObject_AwakesOnlyWhenFirstActivated()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var parent = scene.CreateObject("p");
        parent.SetActive(false);
        var child = Make(scene, "c", parent.transform);
        scene.Tick(1 / 60f);
        Assert.DoesNotContain(Recorder.log, e => e.StartsWith("c.", StringComparison.Ordinal));

        parent.SetActive(true);
        scene.Tick(1 / 60f);
        parent.SetActive(false);

        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable" },
            Recorder.log.Where(e => e.StartsWith("c.", StringComparison.Ordinal)));
        // The child's own flag was never touched. It is inactive only through its parent, which is
        // why activeSelf stays true.
        Assert.False(child.sceneObject.activeInHierarchy);
        Assert.True(child.sceneObject.activeSelf);
    }

    [Fact]
    public void DisabledBehaviour_GetsNoUpdate_AndStartsWhenEnabled()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var r = Make(scene, "x");
        r.enabled = false;
        // Drops the Awake, OnEnable and OnDisable entries made so far, so that what follows shows
        // only the effect of the ticks.
        Recorder.log.Clear();
        scene.Tick(1 / 60f);
        Assert.Empty(Recorder.log);

        r.enabled = true;
        scene.Tick(1 / 60f);
        Assert.Equal(new[] { "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, Recorder.log);
    }

    [Fact]
    public void DelayedDestroy_RemovesAfterTheDelayOfEngineTime()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var obj = scene.CreateObject("later");
        scene.Destroy(obj, 0.5f);
        for (int i = 0; i < 29; i++) scene.Tick(1 / 60f); // 0.483 s
        Assert.True(obj.IsAlive);
        // Thirty frames of 1/60 s add up to 0.5 s only within float rounding, so a second tick
        // puts the clock clearly past the delay.
        scene.Tick(1 / 60f);
        scene.Tick(1 / 60f);
        Assert.False(obj.IsAlive);
        Assert.Null(scene.Find("later"));
    }

    [Fact]
    public void DestroyingAParent_RemovesItsChildren()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var parent = scene.CreateObject("p");
        var child = Make(scene, "c", parent.transform);
        scene.Tick(1 / 60f);
        scene.Destroy(parent);
        scene.Tick(1 / 60f);
        Assert.False(child.sceneObject.IsAlive);
        Assert.Contains("c.OnDestroy", Recorder.log);
        // Neither the parent nor a child orphaned by its removal may be left at the top level.
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void ObjectsCreatedDuringUpdate_StartNextFrame()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var spawner = scene.CreateObject("spawner").AddComponent<Spawner>();
        scene.Tick(1 / 60f);
        Assert.NotNull(spawner.made);
        // The spawner's own Update creates the object, and the new object must not be updated in
        // that same frame.
        Assert.DoesNotContain("made.Update", Recorder.log);
        scene.Tick(1 / 60f);
        Assert.Equal(new[] { "made.Start", "made.Update" }, Recorder.log.Where(e => e.StartsWith("made.", StringComparison.Ordinal) && !e.Contains("Late")));
    }

    sealed class Spawner : Behaviour
    {
        public Recorder? made;

        protected internal override void Update()
        {
            // Spawns once only; without this guard each frame would add another object and replace
            // the one under test.
            if (made is not null) return;
            var obj = scene.CreateObject("made");
            made = obj.AddComponent<Recorder>();
            made.label = "made";
        }
    }

    [Fact]
    public void AnExceptionInAHook_IsLoggedAndCounted_AndTheFrameGoesOn()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        scene.CreateObject("bad").AddComponent<Thrower>();
        // Created after the throwing object, so its Update entry shows that the exception did not
        // end the frame's update pass.
        var good = Make(scene, "good");
        scene.Tick(1 / 60f);
        Assert.Equal(1, scene.exceptionCount);
        Assert.Equal(1, scene.log.Count(LogLevel.Error, "InvalidOperationException"));
        Assert.Contains("good.Update", Recorder.log);
        Assert.NotNull(good);
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void FixedSteps_FollowAccumulatedFrameTime_AndFrameTimeIsClamped()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var counter = scene.CreateObject("c").AddComponent<FixedCounter>();
        // The 0.001 s stays in the accumulator: 0.001 + 0.05 = 0.051 gives two steps of 0.02 in
        // the next tick and leaves 0.011.
        scene.Tick(0.001f); // starts
        scene.Tick(0.05f);  // 2 steps, 0.011 left over
        Assert.Equal(2, counter.steps);
        scene.Tick(0.01f);  // 0.021 -> 1 step
        Assert.Equal(3, counter.steps);
        // The 0.001 s left over plus the clamped 0.1 s makes 0.101 s, hence five steps and a total
        // of 3 + 5 = 8. Unclamped, 5 s would give about 250.
        scene.Tick(5f);     // clamped to 0.1 s -> 5 steps
        Assert.Equal(8, counter.steps);
        Assert.Equal(0.02f, counter.seenDelta);
    }

    sealed class FixedCounter : Behaviour
    {
        public int steps;
        public float seenDelta;

        protected internal override void FixedUpdate()
        {
            steps++;
            // Inside a physics step deltaTime reads as the fixed step of 0.02 s, not the length of
            // the frame being ticked.
            seenDelta = Time.deltaTime;
        }
    }
}
