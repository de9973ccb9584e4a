using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// A path follower that hunts the figure around the walls. When it reaches the figure it counts a catch, bursts,
/// goes back to its den and rests a moment before the next hunt. Its line shows the way it has planned.
/// </summary>
internal sealed class DemoChaser : LerpPathFollower
{
    const float PlanLineSeconds = 0.25f;

    public Vector3 den;
    public float restSeconds = 1.2f;
    public ParticleBurst? burst;
    public LineRenderer? planLine;

    readonly List<Vector2> plan = new();
    float rest;
    float planAge = float.PositiveInfinity;
    SpriteRenderer? look;
    float lastX;

    public int caught { get; private set; }

    /// <summary>How far the rest after a catch has run, 0..1 (1 while hunting).</summary>
    public float restProgress => restSeconds > 0f ? 1f - Math.Clamp(rest / restSeconds, 0f, 1f) : 1f;

    protected override void Awake()
    {
        look = GetComponent<SpriteRenderer>();
        lastX = transform.position.X;
    }

    protected override void Update()
    {
        if (rest > 0f)
        {
            rest -= Time.deltaTime;
            canMove = rest <= 0f;
        }
        base.Update();
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, p.Y * 0.01f);
        if (look is not null && MathF.Abs(p.X - lastX) > 1e-4f) look.flipX = p.X < lastX;
        lastX = p.X;
        ShowPlan();
    }

    protected override void OnTargetReached()
    {
        caught++;
        if (burst is not null && target != null)
        {
            burst.transform.position = target.position;
            burst.Play();
        }
        Tweens.PunchScale(transform, new Vector3(2f, 2f, 0f), 0.3f);
        transform.position = den;
        lastX = den.X;
        rest = restSeconds;
        canMove = false;
    }

    void ShowPlan()
    {
        if (planLine is null || target == null) return;
        planAge += Time.deltaTime;
        if (planAge < PlanLineSeconds) return;
        planAge = 0f;
        var scanner = scene.services.Get<AstarScanner>();
        var here = new Vector2(transform.position.X, transform.position.Y);
        var goal = new Vector2(target.position.X, target.position.Y);
        if (scanner is null || !scanner.FindPath(here, goal, plan) || rest > 0f) plan.Clear();
        var points = planLine.positions;
        points.Clear();
        foreach (var point in plan) points.Add(new Vector3(point, 0f));
    }
}
