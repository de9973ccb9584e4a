namespace Hollowdeep.Engine;

/// <summary>
/// Trigger contacts. Two colliders touch as a trigger pair when at least one of them is a trigger, both are
/// active and enabled (in the world), they sit on different objects, their layers collide and their shapes
/// touch after the step's movement. Each step the touching pairs are compared with the last step's:
/// - a pair only in this step's set raises OnTriggerEnter;
/// - a pair in both raises OnTriggerStay;
/// - a pair only in the last step's set (parted, or one side disabled, deactivated or removed since) raises
///   OnTriggerExit, once. A collider that leaves and rejoins the world is a new collider: exit, then enter
///   (so is a pair whose trigger flags are switched so that another trigger finds it).
/// Pairs report in the registration order of their trigger (of two triggers, the earlier one), then of the
/// other collider. Each event goes to every running behaviour of the trigger's object (given the other
/// collider), then to those of the other collider's object (given the trigger). The events sit in a list
/// this tracker owns and are delivered after the whole step, so a callback may destroy objects, switch
/// colliders, add new ones or run queries; what it changes is seen by the next step.
/// </summary>
internal sealed class TriggerTracker
{
    readonly PhysicsWorld world;
    TriggerPair[] previous = new TriggerPair[64];
    TriggerPair[] current = new TriggerPair[64];
    TriggerPair[] events = new TriggerPair[64];
    int previousCount;
    int currentCount;
    int eventCount;

    public TriggerTracker(PhysicsWorld owner) => world = owner;

    public void Step()
    {
        FindTouching();
        Compare();
        Array.Clear(previous, 0, previousCount);
        (previous, current) = (current, previous);
        previousCount = currentCount;
        currentCount = 0;
        Dispatch();
    }

    // Triggers are visited in registration order, so sorting each one's few partners sorts the whole set.
    void FindTouching()
    {
        var hash = world.hash;
        var colliders = world.colliderSlots;
        foreach (var a in colliders)
        {
            if (a is null || !a.filedTrigger) continue;
            uint mask = world.CollisionMask(a.filedLayer);
            int first = currentCount;
            if (a.oversized)
            {
                foreach (var b in colliders)
                    if (b is not null && !Skips(a, mask, b.id, b.filedLayer, b.filedTrigger)) Touch(a, b);
                continue;
            }
            // A collider is filed once per bucket (it spans at most 64 cells), so one cell's walk meets each once.
            int stamp = a.cellMinX == a.cellMaxX && a.cellMinY == a.cellMaxY ? 0 : hash.NextStamp();
            for (int y = a.cellMinY; y <= a.cellMaxY; y++)
            {
                for (int x = a.cellMinX; x <= a.cellMaxX; x++)
                {
                    // A bucket holding no layer that collides with the trigger's is passed over whole.
                    int bucket = SpatialHash.Bucket(x, y);
                    if ((hash.solids.LayersAt(bucket) & mask) != 0) TouchFiled(a, mask, hash.solids.At(bucket), triggers: false, stamp);
                    if ((hash.triggers.LayersAt(bucket) & mask) != 0) TouchFiled(a, mask, hash.triggers.At(bucket), triggers: true, stamp);
                }
            }
            foreach (var b in hash.Oversized)
                if (!Skips(a, mask, b.id, b.filedLayer, b.filedTrigger)) Touch(a, b);
            SortPartners(first);
        }
    }

    // Most neighbours are turned away on what the bucket holds, without reading the collider.
    void TouchFiled(Collider a, uint mask, ReadOnlySpan<HashEntry> entries, bool triggers, int stamp)
    {
        foreach (ref readonly var e in entries)
        {
            if (Skips(a, mask, e.id, e.layer, triggers)) continue;
            var b = e.collider;
            if (stamp != 0)
            {
                if (b.visit == stamp) continue;
                b.visit = stamp;
            }
            Touch(a, b);
        }
    }

    void SortPartners(int first)
    {
        var group = current.AsSpan(first, currentCount - first);
        for (int i = 1; i < group.Length; i++)
        {
            var pair = group[i];
            int j = i - 1;
            for (; j >= 0 && group[j].key > pair.key; j--) group[j + 1] = group[j];
            group[j + 1] = pair;
        }
    }

    // Layers that do not collide, and trigger pairs that the earlier trigger of the two finds (itself included).
    static bool Skips(Collider a, uint mask, int id, int layer, bool isTrigger) => ((mask >> layer) & 1u) == 0 || (isTrigger && id <= a.id);

    void Touch(Collider a, Collider b)
    {
        if (ReferenceEquals(a.sceneObject, b.sceneObject) || !ShapeOverlap.Overlaps(a.shape, b.shape)) return;
        Append(ref current, ref currentCount, new TriggerPair(a, b));
    }

    // Both sets are sorted by key: one merge pass classifies every pair.
    void Compare()
    {
        eventCount = 0;
        int i = 0, j = 0;
        while (i < previousCount || j < currentCount)
        {
            if (j == currentCount || (i < previousCount && previous[i].key < current[j].key))
            {
                Append(ref events, ref eventCount, previous[i++].With(TriggerPhase.Exit));
            }
            else if (i == previousCount || current[j].key < previous[i].key)
            {
                Append(ref events, ref eventCount, current[j++].With(TriggerPhase.Enter));
            }
            else
            {
                Append(ref events, ref eventCount, current[j++].With(TriggerPhase.Stay));
                i++;
            }
        }
    }

    void Dispatch()
    {
        for (int k = 0; k < eventCount; k++)
        {
            var e = events[k];
            Notify(e.a.sceneObject, e.b, e.phase);
            Notify(e.b.sceneObject, e.a, e.phase);
        }
        Array.Clear(events, 0, eventCount);
        eventCount = 0;
    }

    void Notify(SceneObject target, Collider other, TriggerPhase phase)
    {
        if (target.triggerListeners == 0) return;
        // Behaviours added by a callback join from the next event on; removals wait for the end of the frame.
        var behaviours = target.behaviours;
        int n = behaviours.Count;
        int hook = 1 << (int)phase;
        for (int i = 0; i < n && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            // One that does not override this hook would run the empty base one.
            if (!b.running || (b.triggerHooks & hook) == 0) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: b.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                world.owner.ReportException(ex, $"OnTrigger{phase} of {b}");
            }
        }
    }

    static void Append(ref TriggerPair[] items, ref int count, TriggerPair pair)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = pair;
    }
}
