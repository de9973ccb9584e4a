namespace Hollowdeep;

/// <summary>
/// The shock chain's beam: a jagged line from <see cref="source"/> to <see cref="target"/> drawn by the line
/// renderer on the same object, its kinks re-drawn a few times a second so it crackles. It follows both ends
/// and vanishes when either is gone.
/// </summary>
public class ShockBeam : Behaviour
{
    public Transform? source;
    public Transform? target;

    /// <summary>Points along the beam, the two ends included.</summary>
    public int points = 7;

    /// <summary>How far a kink strays from the straight line, in world units.</summary>
    public float jitter = 0.18f;

    public float crackleSeconds = 0.05f;

    LineRenderer? line;
    float untilCrackle;
    float[] offsets = [];

    protected override void Awake() => line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (line is null) return;
        if (source == null || target == null)
        {
            line.enabled = false;
            return;
        }
        if (offsets.Length != points) offsets = new float[points];
        untilCrackle -= Time.deltaTime;
        if (untilCrackle <= 0f)
        {
            untilCrackle = crackleSeconds;
            for (int i = 1; i < points - 1; i++) offsets[i] = Rng.Range(-jitter, jitter);
        }
        var from = source.position;
        var to = target.position;
        var along = to - from;
        var side = Vector3.Normalize(new Vector3(-along.Y, along.X, 0f) + new Vector3(1e-6f, 0f, 0f));
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            line.SetPosition(i, from + along * t + side * offsets[i]);
        }
    }
}
