/*
 * Checks when touching colliders report Enter, Stay and Exit, and what ends, prevents or renews a
 * contact. The tests build a fresh scene, place shapes with the PhysicsFixture helpers and attach
 * a TriggerLog through Logged; TickSteps then runs the physics and the recorded calls are compared
 * in order. Since a lasting contact adds one Stay per step, the step counts fix the length of the
 * expected lists.
 */
using static Hollowdeep.Engine.Tests.Physics.PhysicsFixture;

namespace Hollowdeep.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Adds the log to the collider's own object, since trigger hooks are heard by behaviours
    /// there, and hands the collider back so a shape can be built and logged in one expression.
    /// </summary>
    static (TriggerLog log, Collider collider) Logged(Collider collider)
    {
        var log = collider.sceneObject.AddComponent<TriggerLog>();
        return (log, collider);
    }

    [Fact]
    public void TouchingPair_EntersOnceStaysEachStepAndExitsWhenParting()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (zoneLog, _) = Logged(Circle(scene, "zone", Vector2.Zero, 0.5f, trigger: true));
        // A second log on the same zone, switched off: it must stay empty although the enabled log
        // beside it hears the whole contact.
        var asleep = scene.Find("zone")!.AddComponent<TriggerLog>();
        asleep.enabled = false;
        var (heroLog, hero) = Logged(Circle(scene, "hero", new Vector2(3f, 0f), 0.25f));

        TickSteps(scene, 2);
        // The radii add up to 0.75, so a distance of 0.6 touches while 3 does not. Four steps here
        // give one Enter and three Stays; the first of the three steps after parting gives the
        // Exit, and the other two add nothing.
        hero.transform.position = new Vector3(0.6f, 0f, 0f);
        TickSteps(scene, 4);
        hero.transform.position = new Vector3(3f, 0f, 0f);
        TickSteps(scene, 3);

        Assert.Equal(["Enter hero", "Stay hero", "Stay hero", "Stay hero", "Exit hero"], zoneLog.calls);
        Assert.Equal(["Enter zone", "Stay zone", "Stay zone", "Stay zone", "Exit zone"], heroLog.calls);
        Assert.Empty(asleep.calls);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Pair_ReportsWhenAtLeastOneSideIsATrigger(bool firstIsTrigger, bool secondIsTrigger, bool reports)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (firstLog, _) = Logged(Circle(scene, "first", Vector2.Zero, 0.5f, firstIsTrigger));
        // The box spans x 0 to 1 and the circle reaches x 0.5, so the shapes overlap in all four
        // cases and only the trigger flags decide the outcome.
        var (secondLog, _) = Logged(Box(scene, "second", new Vector2(0.5f, 0f), Vector2.One, secondIsTrigger));

        TickSteps(scene, 1);

        Assert.Equal(reports ? ["Enter second"] : [], firstLog.calls);
        Assert.Equal(reports ? ["Enter first"] : [], secondLog.calls);
    }

    [Fact]
    public void LayerMatrix_ExcludesAPairAndKeepsTheOthers()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        // Must come before the step, as the pair would otherwise enter. The grave lies exactly
        // where the stone does, so only its layer can keep it out of the ghost's log.
        scene.physics.SetLayerCollision(Layers.Get("Test Ghost"), Layers.Get("Test Grave"), false);
        var (ghostLog, _) = Logged(Circle(scene, "ghost", Vector2.Zero, 0.5f, trigger: true, layer: "Test Ghost"));
        Box(scene, "grave", Vector2.Zero, Vector2.One, layer: "Test Grave");
        Box(scene, "stone", Vector2.Zero, Vector2.One);

        TickSteps(scene, 1);

        Assert.Equal(["Enter stone"], ghostLog.calls);
        // Asked with the layers swapped, because the exclusion holds in both directions. The
        // second scene shows that the matrix belongs to one scene, not to the shared layer names.
        Assert.False(scene.physics.LayersCollide(Layers.Get("Test Grave"), Layers.Get("Test Ghost")));
        Assert.True(new Scene(2).physics.LayersCollide(Layers.Get("Test Grave"), Layers.Get("Test Ghost")));
    }

    [Fact]
    public void CollidersOfOneObject_DoNotTouchEachOther()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (log, zone) = Logged(Circle(scene, "hero", Vector2.Zero, 0.5f, trigger: true));
        // The box joins the circle's object at the same place, so the shared owner, not distance,
        // must be what keeps the log empty.
        zone.sceneObject.AddComponent<BoxCollider>();

        TickSteps(scene, 2);

        Assert.Empty(log.calls);
    }

    public enum Leave { Destroy, DestroyImmediate, Deactivate, DisableCollider, DeactivateParent }

    [Theory]
    [InlineData(Leave.Destroy)]
    [InlineData(Leave.DestroyImmediate)]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.DeactivateParent)]
    public void OtherSideLeaving_ReportsExitOnce(Leave how)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (log, _) = Logged(Circle(scene, "zone", Vector2.Zero, 0.5f, trigger: true));
        var parent = scene.CreateObject("room");
        // Parented to the room so that the last case can switch the coin off through its ancestor
        // without touching the coin itself.
        var coin = Circle(scene, "coin", Vector2.Zero, 0.25f);
        coin.transform.SetParent(parent.transform);

        TickSteps(scene, 1);
        switch (how)
        {
            case Leave.Destroy: Behaviour.Destroy(coin.sceneObject); break;
            case Leave.DestroyImmediate: scene.DestroyImmediate(coin.sceneObject); break;
            case Leave.Deactivate: coin.sceneObject.SetActive(false); break;
            case Leave.DisableCollider: coin.enabled = false; break;
            default: parent.SetActive(false); break;
        }
        // The first step after the removal could already bring the Exit; the further ones would
        // expose a repeated one.
        TickSteps(scene, 3);

        // A queued removal happens at the end of the frame, so the step of that frame may still see a stay.
        Assert.Equal("Enter coin", log.calls[0]);
        // Only the ends of the list and the single Enter and Exit are pinned, so a Stay between
        // them is allowed.
        Assert.Equal("Exit coin", log.calls[^1]);
        Assert.Single(log.calls, "Exit coin");
        Assert.Single(log.calls, "Enter coin");
    }

    /// <summary>
    /// Disabling and enabling between two steps leaves the coin in place, yet the old contact must
    /// end and a new one begin: the second step reports Exit and then Enter, not Stay.
    /// </summary>
    [Fact]
    public void ColliderThatRejoins_IsANewContact()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (log, _) = Logged(Circle(scene, "zone", Vector2.Zero, 0.5f, trigger: true));
        var coin = Circle(scene, "coin", Vector2.Zero, 0.25f);

        TickSteps(scene, 1);
        coin.enabled = false;
        coin.enabled = true;
        TickSteps(scene, 1);

        Assert.Equal(["Enter coin", "Exit coin", "Enter coin"], log.calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CallbackThatDestroysTheOther_LetsTheStepFinishAndExitFollowsOnce(bool immediately)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (log, _) = Logged(Circle(scene, "bullet", Vector2.Zero, 0.5f, trigger: true));
        var (monsterLog, _) = Logged(Circle(scene, "monster", new Vector2(0.3f, 0f), 0.25f));
        // Monster and wall lie on opposite sides of the bullet, 0.1 apart, so each touches only
        // the bullet. The wall's Enter comes after the monster's, which shows that the step goes
        // on after the callback's removal.
        var (wallLog, _) = Logged(Box(scene, "wall", new Vector2(-0.3f, 0f), new Vector2(0.5f, 0.5f)));
        log.onEnter = other =>
        {
            // Without this check the wall's Enter would remove the wall too.
            if (other.name != "monster") return;
            if (immediately) scene.DestroyImmediate(other.sceneObject);
            else Behaviour.Destroy(other.sceneObject);
        };

        TickSteps(scene, 3);

        Assert.Equal(0, scene.exceptionCount);
        Assert.Equal(["Enter monster", "Enter wall", "Exit monster", "Stay wall", "Stay wall"], log.calls);
        // The bullet hears the contact first. An immediate removal therefore takes the monster
        // away before its own Enter, while a queued one still lets it hear that. In neither case
        // does the monster hear an Exit.
        Assert.Equal(immediately ? [] : ["Enter bullet"], monsterLog.calls);
        Assert.Equal(["Enter bullet", "Stay bullet", "Stay bullet"], wallLog.calls);
    }

    [Fact]
    public void CallbackThatAddsAColliderAndQueries_SeesItAndTouchesItNextStep()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var (log, _) = Logged(Circle(scene, "zone", Vector2.Zero, 0.5f, trigger: true));
        Circle(scene, "hero", Vector2.Zero, 0.25f);
        Collider[] seen = [];
        log.onEnter = other =>
        {
            // The spark's own Enter in the second step runs this callback again; the name check
            // keeps it from adding another spark.
            if (other.name != "hero") return;
            Circle(scene, "spark", new Vector2(0.2f, 0f), 0.1f, trigger: true);
            seen = scene.physics.OverlapCircleAll(Vector2.Zero, 1f);
        };

        TickSteps(scene, 2);

        // The query made inside the callback already finds the new spark, but the running step
        // does not pair it: its Enter comes in the second step, after the hero's Stay.
        Assert.Equal(["zone", "hero", "spark"], seen.Select(c => c.name));
        Assert.Equal(["Enter hero", "Stay hero", "Enter spark"], log.calls);
    }
}
