using static Hollowdeep.Engine.Tests.Physics.PhysicsFixture;

namespace Hollowdeep.Engine.Tests.Physics;

/// <summary>Colliders changed by game code between steps are found where and as they are at the next step.</summary>
public class RefilingTests
{
    [Fact]
    public void ColliderMovedOrRelayeredByGameCode_IsFoundAsItIsAtTheNextStep()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.physics.SetLayerCollision(Layers.Get("Bullet"), Layers.Get("Monster"), false);
        // The zone spans x 1 to 1.5: the cell from 1 to 2 alone.
        var zone = Circle(scene, "zone", new Vector2(1.25f, 0.5f), 0.25f, trigger: true, layer: "Bullet");
        var log = zone.sceneObject.AddComponent<TriggerLog>();
        var rock = Box(scene, "rock", new Vector2(0.7f, 0.5f), new Vector2(0.5f), layer: "Wall");
        var steps = new List<string>();
        void Step(Action change)
        {
            change();
            log.calls.Clear();
            TickSteps(scene, 1);
            steps.Add(string.Join(", ", log.calls));
        }

        Step(() => { });
        // Its right edge moves exactly onto the zone's cell, its left one stays in its cell: it is filed there too.
        Step(() => rock.transform.position = new Vector3(0.75f, 0.5f, 0f));
        Assert.Same(rock, scene.physics.OverlapPoint(new Vector2(1f, 0.5f), 1 << Layers.Get("Wall")));
        Step(() =>
        {
            rock.transform.position = new Vector3(30f, 30f, 0f);
            rock.transform.position = new Vector3(0.75f, 0.5f, 0f);
        });
        Step(() => rock.sceneObject.layer = Layers.Get("Monster"));
        Step(() => rock.sceneObject.layer = Layers.Get("Wall"));
        Step(() => rock.transform.position = new Vector3(0.25f, 0.5f, 0f));
        Step(() => rock.transform.position = new Vector3(40.5f, 0.5f, 0f));
        Step(() => zone.transform.position = new Vector3(41f, 0.5f, 0f));

        Assert.Equal(["", "Enter rock", "Stay rock", "Exit rock", "Enter rock", "Exit rock", "", "Enter rock"], steps);
        Assert.Null(scene.physics.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }

    /// <summary>Counts the enters it hears; its subclass overrides nothing itself.</summary>
    class EnterCounter : Behaviour
    {
        public int enters;

        protected internal override void OnTriggerEnter(Collider other) => enters++;
    }

    sealed class InheritedEnterCounter : EnterCounter
    {
    }

    [Fact]
    public void TriggerHooks_ReachOnlyRunningBehavioursIncludingInheritedAndLateAddedOnes()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var zone = Circle(scene, "zone", Vector2.Zero, 0.5f, trigger: true);
        var inherited = zone.sceneObject.AddComponent<InheritedEnterCounter>();
        var walker = Circle(scene, "walker", new Vector2(5f, 0f), 0.25f);

        walker.transform.position = Vector3.Zero;
        TickSteps(scene, 1);
        // The walker's object had nobody listening; one added now hears the next step.
        var late = walker.sceneObject.AddComponent<TriggerLog>();
        TickSteps(scene, 1);
        late.enabled = false;
        TickSteps(scene, 1);
        late.enabled = true;
        walker.transform.position = new Vector3(5f, 0f, 0f);
        TickSteps(scene, 1);
        walker.transform.position = Vector3.Zero;
        TickSteps(scene, 1);

        Assert.Equal(2, inherited.enters);
        Assert.Equal(["Stay zone", "Exit zone", "Enter zone"], late.calls);
    }
}
