/*
 * Checks the physics world's queries: ray and circle casts, overlaps, closest points, and the
 * collider shapes they work on. Most tests place a few named colliders through PhysicsFixture,
 * query at once without ticking, and compare names, order and distances with values worked out by
 * hand. Cast results come ordered by distance, overlap results in the order the colliders were
 * created. Names identify the hits, so they must stay distinct within a scene.
 */
using static Hollowdeep.Engine.Tests.Physics.PhysicsFixture;

namespace Hollowdeep.Engine.Tests.Physics;

public class QueryTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// The wall covers x from -2 to 2 and y from 1.75 to 2.25. Directions of length 2 and 3 appear
    /// on purpose: the distance is in world units, not in multiples of the direction, so the ray
    /// from (5, -3) meets the ball at y = -1 after 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 1f, 99f, "wall", 0.5f, 1.75f, 0f, -1f, 1.75f)] // from below a horizontal wall
    [InlineData(0.5f, 5f, 0f, -1f, 99f, "wall", 0.5f, 2.25f, 0f, 1f, 2.75f)]
    [InlineData(-3f, 2f, 1f, 0f, 99f, "wall", -2f, 2f, -1f, 0f, 1f)]
    [InlineData(5f, -3f, 0f, 2f, 99f, "ball", 5f, -1f, 0f, -1f, 2f)]
    [InlineData(2f, 0f, 3f, 0f, float.PositiveInfinity, "ball", 4f, 0f, -1f, 0f, 2f)]
    [InlineData(0.5f, 0f, 0f, 1f, 1.5f, null, 0f, 0f, 0f, 0f, 0f)] // too short to reach the wall
    public void Raycast_ReportsTheFirstHitWithPointNormalAndDistance(float ox, float oy, float dx, float dy, float distance,
        string? collider, float px, float py, float nx, float ny, float hitDistance)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "wall", new Vector2(0f, 2f), new Vector2(4f, 0.5f));
        Circle(scene, "ball", new Vector2(5f, 0f), 1f);

        var hit = scene.physics.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), distance);

        Assert.Equal(collider, hit.collider?.name);
        // A miss has no collider, and the remaining numbers of its row are only filler.
        if (collider is null) return;
        Assert.Equal(new Vector2(px, py), hit.point, (a, b) => Vector2.Distance(a, b) < Tolerance);
        Assert.Equal(new Vector2(nx, ny), hit.normal, (a, b) => Vector2.Distance(a, b) < Tolerance);
        Assert.Equal(hitDistance, hit.distance, Tolerance);
        Assert.Same(hit.collider!.transform, hit.transform);
    }

    [Fact]
    public void RayStartingInsideACollider_HitsItAtZeroFacingBack()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "room", Vector2.Zero, new Vector2(4f, 4f));
        Box(scene, "crate", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));

        // The ray starts inside the room, so the hit lies at the origin itself and its normal is
        // the reversed direction. The crate's face, 1.75 further on, must not win over it.
        var hit = scene.physics.Raycast(new Vector2(-1f, 0f), new Vector2(1f, 0f), 10f);

        Assert.Equal("room", hit.collider?.name);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Equal(new Vector2(-1f, 0f), hit.point);
    }

    [Fact]
    public void Raycast_FindsTheNearestHitWhenAFartherShapeIsFiledInAnEarlierCell()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Circle(scene, "dome", new Vector2(2.5f, 2.2f), 2.5f); // its bounds reach the ray's first cell, its hit lies at x 1.31
        Box(scene, "pin", new Vector2(1.15f, 0f), new Vector2(0.1f, 0.1f));

        // The pin's left face at x = 1.1 is 0.6 away, the dome's surface 0.81. A search that
        // settled for the first shape it came across, without comparing distances in later cells,
        // could answer with the dome.
        var hit = scene.physics.Raycast(new Vector2(0.5f, 0f), Vector2.UnitX);

        Assert.Equal("pin", hit.collider?.name);
        Assert.Equal(0.6f, hit.distance, Tolerance);
    }

    /// <summary>
    /// Along the ray stand the sensor at 0.7, the monster at 1.25 and the wall at 2.75. The default
    /// mask leaves out the sensor's layer, so the monster comes first, or the wall once triggers
    /// are ignored; with all layers the sensor wins, being a solid collider despite its name.
    /// </summary>
    [Theory]
    [InlineData(null, true, "monster")]
    [InlineData("Wall", true, "wall")]
    [InlineData(null, false, "wall")]
    [InlineData("all", true, "sensor")]
    public void Queries_FilterByLayerMaskAndTriggerSetting(string? mask, bool hitTriggers, string first)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "wall", new Vector2(0f, 3f), new Vector2(4f, 0.5f), layer: "Wall");
        Circle(scene, "monster", new Vector2(0f, 1.5f), 0.25f, trigger: true, layer: "Monster");
        Box(scene, "sensor", new Vector2(0f, 0.8f), new Vector2(1f, 0.2f), layer: "Ignore Raycast");
        scene.physics.queriesHitTriggers = hitTriggers;
        int layerMask = mask switch { null => Physics2D.DefaultRaycastLayers, "all" => Physics2D.AllLayers, _ => LayerMask.GetMask(mask) };

        var hits = scene.physics.RaycastAll(Vector2.Zero, Vector2.UnitY, float.PositiveInfinity, layerMask);

        Assert.Equal(first, hits[0].collider!.name);
        // The single cast must apply the same filters as the list, so its hit has to equal the
        // list's first entry.
        Assert.Equal(first, scene.physics.Raycast(Vector2.Zero, Vector2.UnitY, float.PositiveInfinity, layerMask).collider!.name);
    }

    [Fact]
    public void RaycastAll_ListsEveryHitByDistanceAsFarAsTheWorldGoes()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "third", new Vector2(0f, 3f), new Vector2(2f, 0.5f));
        Box(scene, "first", new Vector2(0f, 1f), new Vector2(2f, 0.5f));
        Box(scene, "far", new Vector2(0.5f, 250f), new Vector2(2f, 0.5f));
        Circle(scene, "second", new Vector2(0.2f, 2f), 0.3f);
        Box(scene, "aside", new Vector2(3f, 2f), new Vector2(0.5f, 0.5f));

        // The boxes were created out of order, so the result has to be sorted. No distance is
        // passed, and the box at 249.75 must still be found.
        var hits = scene.physics.RaycastAll(Vector2.Zero, new Vector2(0f, 5f));

        Assert.Equal(["first", "second", "third", "far"], hits.Select(h => h.collider!.name));
        // The second shape is hit 0.2 off its centre, so the ray enters it at 2 - sqrt(0.3² -
        // 0.2²), about 1.78.
        Assert.Equal([0.75f, 2f - MathF.Sqrt(0.09f - 0.04f), 2.75f, 249.75f], hits.Select(h => h.distance), new ToleranceComparer(Tolerance));
        // Each call returns its own collection, so a caller may keep one result while asking
        // again.
        Assert.NotSame(hits, scene.physics.RaycastAll(Vector2.Zero, Vector2.UnitY));
    }

    [Fact]
    public void CircleCastAll_OrdersHitsByDistanceAlongTheSweep()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Circle(scene, "post", new Vector2(3f, 0f), 0.2f);
        Circle(scene, "offside", new Vector2(2f, 0.6f), 0.2f);
        Box(scene, "crate", new Vector2(1.2f, 0f), new Vector2(0.2f, 0.2f));
        Box(scene, "shelf", new Vector2(2.8f, 0.65f), new Vector2(0.4f, 0.4f));
        Circle(scene, "missed", new Vector2(2f, 0.8f), 0.1f);
        Circle(scene, "behind", new Vector2(-2f, 0f), 0.2f);

        // A circle is hit when the radii add up to more than its offset from the line: offside has
        // 0.7 against 0.6, missed has 0.6 against 0.8. The one behind lies clear of the starting
        // circle and is not swept.
        var hits = scene.physics.CircleCastAll(Vector2.Zero, 0.5f, Vector2.UnitX, float.PositiveInfinity);

        Assert.Equal(["crate", "offside", "post", "shelf"], hits.Select(h => h.collider!.name));
        // The shelf is met at its lower left corner (2.6, 0.45). The moving circle touches it when
        // its centre is still this far short in x, since 0.5² = gap² + 0.45²; that gives about
        // 0.22 and a distance of 2.38.
        float cornerGap = MathF.Sqrt(0.25f - 0.45f * 0.45f);
        Assert.Equal([0.6f, 2f - MathF.Sqrt(0.49f - 0.36f), 2.3f, 2.6f - cornerGap], hits.Select(h => h.distance), new ToleranceComparer(Tolerance));
        var shelf = hits[3];
        Assert.Equal(new Vector2(2.6f, 0.45f), shelf.point, (a, b) => Vector2.Distance(a, b) < Tolerance);
        // The normal points from the touched corner to the centre of the moving circle, divided by
        // the radius 0.5 to make it a unit vector.
        Assert.Equal(new Vector2(-cornerGap, -0.45f) / 0.5f, shelf.normal, (a, b) => Vector2.Distance(a, b) < Tolerance);
        Assert.Equal(new Vector2(-1f, 0f), hits[0].normal);
    }

    [Theory]
    [InlineData(0.5f, new string[0])]
    [InlineData(0.8f, new[] { "near" })]
    [InlineData(1.8f, new[] { "near", "box" })]
    [InlineData(5f, new[] { "far", "near", "box" })]
    public void OverlapCircle_FindsTheTouchingCollidersInRegistrationOrder(float radius, string[] names)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Circle(scene, "far", new Vector2(0f, -3f), 0.25f);
        Circle(scene, "near", new Vector2(1f, 0f), 0.25f);
        Box(scene, "box", new Vector2(-2f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
        // The buffer starts with a stale entry, so the test fails if the query appends to it
        // instead of clearing it first.
        var buffer = new List<Collider> { scene.Find("far")!.GetComponent<Collider>()! };

        var all = scene.physics.OverlapCircleAll(Vector2.Zero, radius);
        int count = scene.physics.OverlapCircle(Vector2.Zero, radius, Physics2D.AllLayers, buffer);

        // The nearest points lie 0.75 (near), 1.75 (box) and 2.75 (far) away, yet far comes first
        // at radius 5 because it was created first.
        Assert.Equal(names, all.Select(c => c.name));
        Assert.Equal(names.Length, count);
        Assert.Equal(names, buffer.Select(c => c.name));
    }

    [Fact]
    public void OverlapBoxAndPoint_ReturnTheFirstTouchingColliderOrNull()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Circle(scene, "ball", new Vector2(2f, 0f), 0.5f);
        Box(scene, "floor", new Vector2(0f, -1f), new Vector2(6f, 1f));

        // The turned box touches both shapes, its lower corner reaching y = -0.71 below the
        // floor's top at -0.5; the ball is returned because it was created first.
        Assert.Equal("ball", scene.physics.OverlapBox(new Vector2(1f, 0f), new Vector2(1f, 1f), 45f)?.name);
        Assert.Equal(["ball", "floor"], scene.physics.OverlapBoxAll(new Vector2(1f, 0f), new Vector2(2f, 2f), 0f).Select(c => c.name));
        Assert.Null(scene.physics.OverlapBox(new Vector2(-2f, 1f), new Vector2(1f, 1f), 0f));
        Assert.Equal("floor", scene.physics.OverlapPoint(new Vector2(-2.9f, -1.4f))?.name);
        // A point exactly on the rim counts as inside.
        Assert.Equal("ball", scene.physics.OverlapPoint(new Vector2(2.5f, 0f))?.name);
        // This point lies within the ball's bounding square but 0.57 from its centre, outside the
        // radius of 0.5.
        Assert.Null(scene.physics.OverlapPoint(new Vector2(2.4f, 0.4f)));
    }

    [Theory]
    [InlineData(false, 3f, 0f, 1f, 0f)]
    [InlineData(false, 3f, 4f, 0.6f, 0.8f)]
    [InlineData(false, 0.5f, -0.2f, 0.5f, -0.2f)] // inside: the point itself
    [InlineData(true, 3f, 4f, 1f, 0.5f)]
    [InlineData(true, -0.5f, -5f, -0.5f, -0.5f)]
    [InlineData(true, 0.2f, -0.3f, 0.2f, -0.3f)]
    public void ClosestPoint_OfCircleAndBox(bool box, float x, float y, float cx, float cy)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Collider collider = box ? Box(scene, "box", Vector2.Zero, new Vector2(2f, 1f)) : Circle(scene, "circle", Vector2.Zero, 1f);

        // For the circle an outside point is scaled back to the rim: (3, 4) has length 5 and
        // becomes (0.6, 0.8). For the box each axis is clamped on its own to ±1 and ±0.5.
        Assert.Equal(new Vector2(cx, cy), collider.ClosestPoint(new Vector2(x, y)), (a, b) => Vector2.Distance(a, b) < Tolerance);
    }

    [Fact]
    public void ColliderShape_FollowsOffsetAndScale()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var circle = Circle(scene, "circle", new Vector2(1f, 1f), 0.5f);
        circle.offset = new Vector2(1f, 0f);
        circle.transform.localScale = new Vector3(2f, -3f, 1f);
        var box = Box(scene, "box", new Vector2(-4f, 0f), new Vector2(1f, 2f));
        box.transform.localScale = new Vector3(-2f, 0.5f, 1f);
        box.transform.eulerAngles = new Vector3(0f, 0f, 30f);

        // The offset is scaled with the object, 1 + 1 × 2 = 3. The radius takes the larger scale
        // without its sign, 0.5 × 3 = 1.5, so the circle stays round with a size of 3.
        Assert.Equal(new Vector2(3f, 1f), circle.bounds.center);
        Assert.Equal(new Vector2(3f, 3f), circle.bounds.size);
        Assert.Equal(new Vector2(2f, 1f), box.bounds.size);
        // The rotation set above does not turn the box: this corner of the unturned shape still
        // counts, though in a box turned by 30 degrees it would lie at local x 1.12, beyond the
        // half width of 1.
        Assert.True(box.OverlapPoint(new Vector2(-3f, 0.5f)));
        Assert.False(box.OverlapPoint(new Vector2(-4f, 0.6f)));
    }

    [Fact]
    public void MovedColliders_AreFoundWhereTheyAreNow()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var walker = Circle(scene, "walker", Vector2.Zero, 0.25f);
        var rocket = Moving(Circle(scene, "rocket", new Vector2(0f, 2f), 0.25f), new Vector2(50f, 0f));
        var hall = Box(scene, "hall", new Vector2(-30f, 0f), new Vector2(40f, 20f), trigger: true);

        // This first step runs before the moves, so the colliders have already been stepped at
        // their old places when game code shifts them.
        TickSteps(scene, 1);
        walker.transform.position = new Vector3(12f, -7f, 0f);
        hall.transform.position = new Vector3(-60f, 0f, 0f);
        TickSteps(scene, 10);

        var physics = scene.physics;
        Assert.Null(physics.OverlapPoint(Vector2.Zero));
        Assert.Equal("walker", physics.OverlapPoint(new Vector2(12f, -7f))?.name);
        Assert.Equal("rocket", physics.OverlapCircleAll(new Vector2(Position(rocket).X, 2f), 0.1f).Single().name);
        // The hall moved from x -50 to -10 over to -80 to -40, so the ray at -70 must now find it
        // and the one at -20 must not.
        Assert.Equal(["hall"], physics.RaycastAll(new Vector2(-70f, 30f), -Vector2.UnitY).Select(h => h.collider!.name));
        Assert.Empty(physics.RaycastAll(new Vector2(-20f, 30f), -Vector2.UnitY));
    }

    [Fact]
    public void ColliderAddedSinceTheLastStep_IsQueriedWithItsCurrentSettings()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var post = Circle(scene, "post", new Vector2(3f, 0f), 0.25f);
        post.radius = 1f;

        // The radius changed after creation with no step in between; the old 0.25 would give a
        // distance of 2.75.
        Assert.Equal(2f, scene.physics.Raycast(Vector2.Zero, Vector2.UnitX).distance, Tolerance);
    }

    [Fact]
    public void CopyOfATemplate_CollidesWhereItIsPlacedWithTheTemplatesSettings()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var template = scene.CreateTemplate("shot");
        var circle = template.AddComponent<CircleCollider>();
        circle.radius = 0.2f;
        circle.isTrigger = true;

        var copy = scene.Instantiate(template, new Vector3(4f, 1f, 0f), Quaternion.Identity);

        // The template itself takes no part in collisions; only its copy at (4, 1) does, with the
        // radius of 0.2 reaching past x = 4.15.
        Assert.Null(scene.physics.OverlapPoint(Vector2.Zero));
        var found = scene.physics.OverlapPoint(new Vector2(4.15f, 1f));
        Assert.Same(copy, found?.sceneObject);
        Assert.True(found!.isTrigger);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, so a constant is
        /// used; a hash of the value itself would tell near neighbours apart.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
