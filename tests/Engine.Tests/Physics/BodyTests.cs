/*
 * Steps moving bodies through small collision scenes and compares where they end up, and how fast,
 * with values worked out by hand. PhysicsFixture builds the colliders, attaches a Body and runs an
 * exact number of physics steps. The expected numbers rest on a step of 0.02 s, so 100 steps at 2
 * units per second cover 4 units; changing the step length would change most of them.
 */
using static Hollowdeep.Engine.Tests.Physics.PhysicsFixture;

namespace Hollowdeep.Engine.Tests.Physics;

public class BodyTests
{
    const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(false, 3f, 0f, 2.25f, 0f, 0.5f, 4f, 1.75f, 0f)]
    [InlineData(false, 0f, -3f, 0f, -2.25f, 4f, 0.5f, 0f, -1.75f)]
    [InlineData(true, -3f, 0f, -2.25f, 0f, 0.5f, 4f, -1.75f, 0f)]
    [InlineData(true, 0f, 3f, 0.3f, 2.25f, 4f, 0.5f, 0f, 1.75f)]
    public void BodyDrivenIntoAWall_StopsAtItsFace(bool boxBody, float vx, float vy, float wallX, float wallY, float wallW, float wallH, float stopX, float stopY)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "wall", new Vector2(wallX, wallY), new Vector2(wallW, wallH));
        Collider shape = boxBody ? Box(scene, "mover", Vector2.Zero, new Vector2(0.5f)) : Circle(scene, "mover", Vector2.Zero, 0.25f);
        var body = Moving(shape, new Vector2(vx, vy));

        // Sixty steps are 1.2 s, enough for 3.6 units at speed 3, so the mover surely meets the
        // wall. In the first row the wall's near face lies at 2.25 - 0.25 = 2 and the mover's half
        // width of 0.25 leaves its centre at 1.75.
        TickSteps(scene, 60);

        Assert.Equal(stopX, Position(body).X, Tolerance);
        Assert.Equal(stopY, Position(body).Y, Tolerance);
        Assert.Equal(Vector2.Zero, body.velocity);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(24)] // the same wall as a row of tiles: the seams must not catch the slider
    public void BodyDrivenDiagonallyIntoAWall_SlidesAlongIt(int pieces)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        // The pieces always span x from -2 to 10: one of width 12, or 24 of width 0.5 whose seams
        // the ball crosses every half unit.
        float width = 12f / pieces;
        for (int i = 0; i < pieces; i++)
            Box(scene, "wall", new Vector2(-2f + width * (i + 0.5f), 1.25f), new Vector2(width, 0.5f));
        var body = Moving(Circle(scene, "mover", Vector2.Zero, 0.25f), new Vector2(2f, 2f));

        TickSteps(scene, 100);

        Assert.Equal(4f, Position(body).X, Tolerance);
        Assert.Equal(0.75f, Position(body).Y, Tolerance);
        // Only the velocity into the wall is lost. The lower face at y = 1 holds the ball's centre
        // at 0.75, while X keeps its full speed.
        Assert.Equal(new Vector2(2f, 0f), body.velocity);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(0f, 0f)]
    public void Restitution_ReflectsThatShareOfTheVelocityIntoTheWall(float restitution, float bounceY)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "floor", new Vector2(0f, -1.25f), new Vector2(20f, 0.5f));
        var body = Moving(Circle(scene, "ball", Vector2.Zero, 0.25f), new Vector2(2f, -3f), restitution);

        TickSteps(scene, 25);

        Assert.Equal(2f, body.velocity.X, Tolerance);
        Assert.Equal(bounceY, body.velocity.Y, Tolerance);
        Assert.True(Position(body).Y >= -0.75f - Tolerance);
        // The ball falls 0.75 at speed 3, touching down after 0.25 s, and has the other 0.25 s of
        // the 25 steps to rise: full restitution brings it back to y = 0, half to -0.375. The
        // wider tolerance allows for a contact that falls inside a step.
        Assert.Equal(-0.75f + bounceY * (0.5f - 0.75f / 3f), Position(body).Y, 0.05f);
    }

    /// <summary>
    /// The wall fills x from 1 to 1.5, and the speeds cover 0.2, 0.8, 1.3 and 3 units a step. At 40
    /// the pellet would go from 0.8 to 1.6 without ever standing in the wall, at 65 it would end
    /// past the wall's middle, at 150 wholly beyond it. Each must still stop at 1 - 0.05 = 0.95.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(40f)]
    [InlineData(65f)]
    [InlineData(150f)]
    public void FastSmallBody_DoesNotTunnelThroughAThinWall(float speed)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "wall", new Vector2(1.25f, 0f), new Vector2(0.5f, 4f));
        var body = Moving(Circle(scene, "pellet", Vector2.Zero, 0.05f), new Vector2(speed, 0f));

        TickSteps(scene, 10);

        Assert.Equal(0.95f, Position(body).X, Tolerance);
    }

    [Fact]
    public void TwoDynamicBodies_PushApartHalfEach()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var left = Moving(Circle(scene, "left", new Vector2(-0.4f, 0f), 0.5f), Vector2.Zero);
        var right = Moving(Circle(scene, "right", new Vector2(0.4f, 0f), 0.5f), Vector2.Zero);

        TickSteps(scene, 1);

        // The centres start 0.8 apart with radii adding up to 1, so the overlap of 0.2 is shared
        // as 0.1 each within a single step.
        Assert.Equal(-0.5f, Position(left).X, Tolerance);
        Assert.Equal(0.5f, Position(right).X, Tolerance);
    }

    [Theory]
    [InlineData(BodyType.Dynamic, 1f, -0.6f)]
    [InlineData(BodyType.Dynamic, 0f, 0f)]
    [InlineData(BodyType.Kinematic, 1f, 0f)]
    [InlineData(BodyType.Static, 1f, 0f)]
    public void Gravity_PullsDynamicBodiesByTheirScale(BodyType type, float gravityScale, float velocityY)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.physics.gravity = new Vector2(0f, -10f);
        var body = Moving(Circle(scene, "ball", Vector2.Zero, 0.25f), Vector2.Zero, type: type);
        body.gravityScale = gravityScale;

        TickSteps(scene, 3);

        // Three steps of 0.02 s under gravity -10 give -0.6; kinematic and static bodies keep 0
        // whatever their scale.
        Assert.Equal(velocityY, body.velocity.Y, Tolerance);
        Assert.Equal(velocityY == 0f, Position(body).Y == 0f);
    }

    [Fact]
    public void KinematicBody_PassesThroughWallsAndPushesDynamicBodiesAside()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        Box(scene, "wall", new Vector2(1f, 0f), new Vector2(0.5f, 4f));
        var ghost = Moving(Box(scene, "ghost", Vector2.Zero, new Vector2(0.5f, 2f)), new Vector2(5f, 0f), type: BodyType.Kinematic);
        // Ten units above the ghost and its wall, so the two halves of the test cannot touch.
        var paddle = Moving(Box(scene, "paddle", new Vector2(-1f, 10f), new Vector2(0.5f, 2f)), new Vector2(5f, 0f), type: BodyType.Kinematic);
        var ball = Moving(Circle(scene, "ball", new Vector2(0f, 10f), 0.25f), Vector2.Zero);

        TickSteps(scene, 10);

        Assert.Equal(1f, Position(ghost).X, Tolerance);
        Assert.Equal(0f, Position(paddle).X, Tolerance);
        // The paddle's centre ends at 0 and its right face at 0.25, which pushes the ball of
        // radius 0.25 to 0.5.
        Assert.Equal(0.5f, Position(ball).X, Tolerance);
    }
}
