/*
 * Covers the pooling of template copies: a destroyed copy is parked and later handed out again by
 * Instantiate, and must then look newly made. Fixture builds a pooled template with a child, a
 * collider and a Shot; Used takes one copy through a life that alters nearly everything, destroys
 * it and returns its Shot. The tests then instantiate again and compare identity and state. Frames
 * matter throughout, since a removed copy is parked during a tick and can be reused only after
 * further ticks.
 */
namespace Hollowdeep.Engine.Tests.Scenes;

public class TemplatePoolTests
{
    /// <summary>
    /// Holds one field of each kind a reuse has to restore: a public setting, a reference into the
    /// tree, private values, a readonly list and a public field marked as run state.
    /// </summary>
    sealed class Shot : Behaviour
    {
        public float speed = 2f;
        public Transform? trail;
        float age;
        bool hit;
        /// <summary>
        /// Readonly, yet a reused copy must report a count of zero, so restoring the start state
        /// has to cover the list's contents too.
        /// </summary>
        readonly List<int> hits = new();
        [RunState] public int bounces;

        /// <summary>
        /// Also returns to its empty start state on reuse. The removal hooks must therefore be
        /// checked before the next Instantiate, after which the list holds only the new life's
        /// entries.
        /// </summary>
        public readonly List<string> events = new();

        public float Age => age;

        public bool Hit => hit;

        public int HitCount => hits.Count;

        public void Strike()
        {
            hit = true;
            hits.Add(1);
            bounces++;
        }

        protected internal override void Awake() => events.Add("awake");

        protected internal override void OnEnable() => events.Add("enable");

        protected internal override void Start() => events.Add("start");

        protected internal override void Update() => age += Time.deltaTime;

        protected internal override void OnDisable() => events.Add("disable");

        protected internal override void OnDestroy() => events.Add("destroy");
    }

    /// <summary>
    /// Its start state is a delegate, not a plain value or collection, which is the case that makes
    /// pooling refuse the template.
    /// </summary>
    sealed class WithHelper : Behaviour
    {
        readonly Func<int> counter = () => 1;

        public int Count => counter();
    }

    static (Scene scene, SceneObject template) Fixture()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var template = scene.CreateTemplate("shot");
        template.tag = "Bullet";
        template.layer = 3;
        var trail = scene.CreateObject("trail", template.transform);
        trail.transform.localPosition = new Vector3(0f, -1f, 0f);
        var shot = template.AddComponent<Shot>();
        shot.speed = 5f;
        shot.trail = trail.transform;
        template.AddComponent<CircleCollider>().isTrigger = true;
        // Set last, because the behaviours already on the template are examined when pooling is
        // switched on.
        template.pooled = true;
        return (scene, template);
    }

    static void Frames(Scene scene, int n)
    {
        for (int i = 0; i < n; i++) scene.Tick(1f / 60f);
    }

    /// <summary>
    /// Returns the Shot of a copy that has already been destroyed and parked. One frame has passed
    /// since the removal, which is too few for the copy to be reused.
    /// </summary>
    static Shot Used(Scene scene, SceneObject template)
    {
        var copy = scene.Instantiate(template, new Vector3(1f, 2f, 0f), Quaternion.Identity);
        var shot = copy.GetComponent<Shot>()!;
        // Lets Start run and gives age a value above zero, so that a later zero proves a reset.
        Frames(scene, 3);
        shot.Strike();
        shot.speed = 99f;
        copy.name = "renamed";
        copy.tag = "Other";
        copy.transform.localScale = new Vector3(3f);
        copy.transform.GetChild(0).localPosition = new Vector3(5f, 5f, 5f);
        copy.SetActive(false);
        copy.SetActive(true);
        // Forgets everything up to the off and on switch, leaving only the hooks that the removal
        // itself triggers.
        shot.events.Clear();
        scene.Destroy(copy);
        Frames(scene, 1);
        return shot;
    }

    [Fact]
    public void A_removed_copy_runs_its_removal_hooks_and_comes_back_as_a_fresh_copy()
    {
        var (scene, template) = Fixture();
        var old = Used(scene, template);
        Assert.Equal(["disable", "destroy"], old.events);
        Assert.False(old.sceneObject.IsAlive);
        Assert.True(old == null);
        // The copy counts as parked already, although it cannot be handed out until more frames
        // have run.
        Assert.Equal(1, scene.parkedCopies);

        Frames(scene, 2);
        var copy = scene.Instantiate(template, new Vector3(4f, 4f, 0f), Quaternion.Identity);
        var shot = copy.GetComponent<Shot>()!;

        // The same instance is essential here: with a newly built copy, the state checks below
        // would pass without proving any reset.
        Assert.Same(old, shot);
        Assert.Equal(0, scene.parkedCopies);
        Assert.True(copy.IsAlive && copy.activeInHierarchy);
        Assert.Equal(("shot", "Bullet", 3), (copy.name, copy.tag, copy.layer));
        Assert.Equal(Vector3.One, copy.transform.localScale);
        Assert.Equal(new Vector3(4f, 4f, 0f), copy.transform.position);
        Assert.Equal(new Vector3(0f, -1f, 0f), copy.transform.GetChild(0).localPosition);
        // The reference must point at this copy's own child, not at the template's.
        Assert.Same(copy.transform.GetChild(0), shot.trail);
        Assert.Equal(5f, shot.speed);
        Assert.Equal((0f, false, 0, 0), (shot.Age, shot.Hit, shot.HitCount, shot.bounces));
        Assert.Equal(["awake", "enable"], shot.events);
        Frames(scene, 1);
        Assert.Equal(["awake", "enable", "start"], shot.events);
        Assert.True(shot.isActiveAndEnabled);
        Assert.Contains(copy.GetComponent<CircleCollider>()!, scene.Tracked<Collider>());
    }

    [Fact]
    public void A_copy_is_not_reused_until_a_physics_step_and_a_tween_phase_have_passed()
    {
        var (scene, template) = Fixture();
        var old = Used(scene, template);
        // Asked for one frame after the removal, so a new copy is built. After two more frames the
        // parked one is handed out.
        var tooSoon = scene.Instantiate(template);
        Assert.NotSame(old.sceneObject, tooSoon);
        Frames(scene, 2);
        Assert.Same(old.sceneObject, scene.Instantiate(template));
    }

    [Fact]
    public void A_delayed_removal_of_the_old_life_never_removes_the_new_one()
    {
        var (scene, template) = Fixture();
        var copy = scene.Instantiate(template);
        // Two removals are queued for one life. The immediate one ends it, and the delayed one is
        // still waiting when the copy is reused.
        scene.Destroy(copy, 0.5f);
        scene.Destroy(copy);
        Frames(scene, 3);
        var again = scene.Instantiate(template);
        Assert.Same(copy, again);
        // Sixty frames are about 1 s, well past the 0.5 s delay, so a leftover removal would have
        // struck by now.
        Frames(scene, 60);
        Assert.True(again.IsAlive);
    }

    [Fact]
    public void A_copy_that_changed_shape_in_its_life_is_left_to_the_collector()
    {
        var (scene, template) = Fixture();
        var copy = scene.Instantiate(template);
        // The added child means the copy no longer matches its template's tree, so it is dropped
        // rather than parked.
        scene.CreateObject("extra", copy.transform);
        scene.Destroy(copy);
        Frames(scene, 3);
        Assert.Equal(0, scene.parkedCopies);
        Assert.NotSame(copy, scene.Instantiate(template));
    }

    [Fact]
    public void Pooled_copies_placed_under_another_object_go_back_to_their_own_pool_with_it()
    {
        var (scene, template) = Fixture();
        var holder = scene.CreateObject("holder");
        var copy = scene.Instantiate(template, holder.transform);
        scene.Destroy(holder);
        Frames(scene, 3);
        Assert.Equal(1, scene.parkedCopies);
        var again = scene.Instantiate(template);
        Assert.Same(copy, again);
        // The earlier life ended under the holder; a copy made without a parent must come back as
        // a root.
        Assert.Null(again.transform.parent);
        Assert.Contains(again, scene.Roots);
    }

    [Fact]
    public void A_tween_of_the_old_life_never_touches_the_new_one()
    {
        var (scene, template) = Fixture();
        var copy = scene.Instantiate(template);
        Tweens.Scale(copy.transform, 5f, 1f);
        scene.Destroy(copy);
        Frames(scene, 3);
        var again = scene.Instantiate(template);
        // Gives a leftover tween time to move the scale away from one.
        Frames(scene, 10);
        Assert.Same(copy, again);
        Assert.Equal(Vector3.One, again.transform.localScale);
    }

    [Fact]
    public void A_behaviour_whose_start_state_is_an_object_of_its_own_leaves_its_template_unpooled()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var template = scene.CreateTemplate("helper");
        template.AddComponent<WithHelper>();
        scene.log.capture = true;
        template.pooled = true;
        // Assigning true does not throw here. The flag stays false, and one warning names the
        // field that prevents pooling.
        Assert.False(template.pooled);
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "counter"));
        var first = scene.Instantiate(template);
        scene.Destroy(first);
        Frames(scene, 3);
        Assert.Equal(0, scene.parkedCopies);
        Assert.NotSame(first, scene.Instantiate(template));
        // Only templates can be pooled; on an ordinary scene object the setter throws.
        Assert.Throws<InvalidOperationException>(() => scene.CreateObject("plain").pooled = true);
    }
}
