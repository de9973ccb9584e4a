namespace Hollowdeep;

/// <summary>
/// Dropped loot that falls from <see cref="offsetY"/> above its resting point and bounces with 60 % of its speed
/// until a rebound would be slower than 1 unit a second; its shadow shrinks while it is high.
/// </summary>
public class LootBounce : Behaviour
{
    const float Restitution = 0.6f;
    const float RestSpeed = 1f;
    const float ShadowScale = 1.25f;

    public float floatSpan = 2f;
    public float speed = 1f;
    public float momentum = 1f;
    float startY;
    readonly float gravity = 9.8f;
    public float zSpeed;
    public float offsetY = 2f;
    public SceneObject? shadow;

    protected override void Awake() => startY = transform.localPosition.Y;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float z = zSpeed;
        if (offsetY > 0f) zSpeed = z - gravity * dt;
        offsetY += z * dt;
        if (offsetY < 0f)
        {
            offsetY = -offsetY;
            if (zSpeed < 0f) zSpeed *= -Restitution;
            if (zSpeed < RestSpeed)
            {
                zSpeed = 0f;
                offsetY = 0f;
            }
        }
        if (shadow != null)
        {
            float s = Mathf.Clamp(2f - offsetY, 0.5f, 2f) * ShadowScale;
            shadow.transform.localScale = new Vector3(s, s, s);
        }
        if (momentum < 0f) momentum = 0f;
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.X, startY + offsetY, local.Z);
    }
}
