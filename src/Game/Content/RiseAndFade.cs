namespace Hollowdeep.Content;

/// <summary>Drifts its object up and fades its sprites out over its life, then removes it (the coin pop).</summary>
public sealed class RiseAndFade : Behaviour
{
    public float seconds = 0.8f;
    public float rise = 0.6f;

    readonly List<SpriteRenderer> sprites = new();
    float elapsed;

    protected override void Start()
    {
        sprites.AddRange(GetComponentsInChildren<SpriteRenderer>());
        Destroy(sceneObject, seconds);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        elapsed += dt;
        transform.position += new Vector3(0f, rise / seconds * dt, 0f);
        float alpha = 1f - Mathf.Clamp01(elapsed / seconds);
        for (int i = 0; i < sprites.Count; i++) sprites[i].color = sprites[i].color.WithAlpha(alpha * alpha);
    }
}
