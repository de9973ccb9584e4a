namespace Hollowdeep;

/// <summary>
/// The look of a sword slash: the crescent flies from the hero along its up axis (the aim), widening and
/// fading, then removes itself.
/// </summary>
public class SlashSweep : Behaviour
{
    public float speed = 22f;
    public float seconds = 0.4f;
    public float endScaleFactor = 1.4f;

    SpriteRenderer? spriteRenderer;
    Vector3 startScale;
    float elapsed;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        startScale = transform.localScale;
        Destroy(sceneObject, seconds);
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        float t = Mathf.Clamp01(elapsed / seconds);
        transform.position += transform.up * (speed * Time.deltaTime);
        transform.localScale = startScale * Mathf.Lerp(1f, endScaleFactor, t);
        if (spriteRenderer is not null) spriteRenderer.color = spriteRenderer.color.WithAlpha(1f - t * t);
    }
}
