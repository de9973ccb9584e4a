/*
 * Checks what Instantiate carries from a template or live object into a copy, and what it leaves
 * behind. Fixture fills a Gun with values that differ from their initial ones and with references
 * both inside and outside the template's tree, so each rule gives a distinct result in the copy.
 * Other tests cover independence from the source, inactive children and placement under a parent.
 */
namespace Hollowdeep.Engine.Tests.Scenes;


public class TemplateTests
{
    sealed class Gun : Behaviour
    {
        public float damage = 1;
        public Transform? muzzle;        // inside the tree: remapped
        public SceneObject? world;       // outside the tree: kept
        public Gun? partner;             // a behaviour inside the tree: remapped
        public List<Transform> barrels = new();
        public string[] tags = Array.Empty<string>();
        /// <summary>
        /// Private, but the attribute makes it part of what is copied: 9 on the template gives 9 in
        /// the copy.
        /// </summary>
        [Setting] float secret = 1;
        /// <summary>
        /// The attribute keeps a public field out of the copy, so 4 on the template becomes 0.
        /// </summary>
        [RunState] public int shotsFired;
        /// <summary>
        /// A private field without an attribute is not copied. The template's 99 is ignored and the
        /// copy has the initial 7.
        /// </summary>
        float runtimeOnly = 7;
        public int awakeCount;

        public float Secret { get => secret; set => secret = value; }

        public float RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }

        protected internal override void Awake() => awakeCount++;
    }

    /// <summary>
    /// The second Gun exists so that a reference between behaviours can be tested. The barrels list
    /// mixes an inside and an outside transform, since the same rule must hold for list elements as
    /// for fields.
    /// </summary>
    static (Scene scene, SceneObject template, Gun gun, SceneObject world) Fixture()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var world = scene.CreateObject("world");
        var template = scene.CreateTemplate("gun");
        template.tag = "Bullet";
        template.layer = 3;
        var muzzle = scene.CreateObject("muzzle", template.transform);
        muzzle.transform.localPosition = new Vector3(0, 1, 0);
        var gun = template.AddComponent<Gun>();
        var second = template.AddComponent<Gun>();
        gun.damage = 5;
        gun.muzzle = muzzle.transform;
        gun.world = world;
        gun.partner = second;
        gun.barrels.Add(muzzle.transform);
        gun.barrels.Add(world.transform);
        gun.tags = new[] { "a", "b" };
        gun.Secret = 9;
        gun.shotsFired = 4;
        gun.RuntimeOnly = 99;
        return (scene, template, gun, world);
    }

    [Fact]
    public void Template_IsNeverActive_AndItsBehavioursDoNotAwake()
    {
        var (_, template, gun, _) = Fixture();
        Assert.False(template.activeInHierarchy);
        // Zero although the fixture added the behaviour, because the template is never active.
        Assert.Equal(0, gun.awakeCount);
    }

    [Fact]
    public void Copy_GetsSettings_RemapsInsideReferences_KeepsOutsideOnes()
    {
        var (scene, template, _, world) = Fixture();
        var copy = scene.Instantiate(template, new Vector3(2, 3, 0), Quaternion.Identity);
        var guns = copy.GetComponents<Gun>();
        var g = guns[0];

        Assert.True(copy.activeInHierarchy);
        Assert.Equal("Bullet", copy.tag);
        Assert.Equal(3, copy.layer);
        Assert.Equal(5, g.damage);
        Assert.Equal(9, g.Secret);
        Assert.Equal(0, g.shotsFired);
        Assert.Equal(7, g.RuntimeOnly);
        // The template's count is 0, so 1 means that Awake ran exactly once on the copy.
        Assert.Equal(1, g.awakeCount);
        Assert.Same(copy.transform.GetChild(0), g.muzzle);
        // The muzzle sits one unit up in local space: (2, 3, 0) + (0, 1, 0) = (2, 4, 0).
        Assert.Equal(new Vector3(2, 4, 0), g.muzzle!.position);
        Assert.Same(world, g.world);
        Assert.Same(guns[1], g.partner);
        Assert.Same(copy.transform.GetChild(0), g.barrels[0]);
        Assert.Same(world.transform, g.barrels[1]);
        Assert.Equal(new[] { "a", "b" }, g.tags);
    }

    [Fact]
    public void Copy_OwnsItsCollections()
    {
        var (scene, template, gun, _) = Fixture();
        var g = scene.Instantiate(template).GetComponent<Gun>()!;
        // Clearing the list and writing into the array would both show up in the template if
        // either were shared.
        g.barrels.Clear();
        g.tags[0] = "changed";
        Assert.Equal(2, gun.barrels.Count);
        Assert.Equal("a", gun.tags[0]);
    }

    [Fact]
    public void CopyOfAnActiveSceneObject_IsIndependentOfIt()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var original = scene.CreateObject("orig");
        original.AddComponent<Gun>().damage = 2;
        var copy = scene.Instantiate(original);
        copy.GetComponent<Gun>()!.damage = 3;
        Assert.Equal(2, original.GetComponent<Gun>()!.damage);
        // The original and its copy are both roots, as no parent was given.
        Assert.Equal(2, scene.Roots.Count);
    }

    [Fact]
    public void InactiveTemplateChild_StaysInactiveInTheCopy()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var template = scene.CreateTemplate("t");
        var hidden = scene.CreateObject("hidden", template.transform);
        hidden.SetActive(false);
        var copy = scene.Instantiate(template);
        var copiedChild = copy.transform.GetChild(0).sceneObject;
        // The copy's root becomes active, but the child's own inactive flag is carried over as it
        // was.
        Assert.False(copiedChild.activeSelf);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void CopyUnderAParent_KeepsTheTemplatesLocalPlacement()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        var parent = scene.CreateObject("parent");
        parent.transform.position = new Vector3(10, 10, 0);
        var template = scene.CreateTemplate("t");
        template.transform.localPosition = new Vector3(1, 2, 0);
        var copy = scene.Instantiate(template, parent.transform);
        // The template's local position is applied under the parent: (10, 10, 0) + (1, 2, 0) =
        // (11, 12, 0). Keeping it as a world position would give (1, 2, 0).
        Assert.Equal(new Vector3(11, 12, 0), copy.transform.position);
        Assert.Same(parent.transform, copy.transform.parent);
    }
}
