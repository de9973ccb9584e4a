namespace Hollowdeep.Content;

/// <summary>
/// The hero's two screen-side effects: the pixelation the town portal animates, on the camera and off until
/// used, and the level-up glow, a column of golden sparks with a summoning ring under the hero's feet that the
/// level-up shows for its four seconds.
/// </summary>
public static class HeroEffectsBuilder
{
    const float RingScale = 20f;
    const int SparksPerSecond = 40;
    const float RingDrop = -0.3f;

    static readonly Color sparkStart = new(1f, 0.92f, 0.45f);
    static readonly Color sparkEnd = new(1f, 0.6f, 0.15f, 0f);

    public static void Build(Scene scene, MainCharacterController hero)
    {
        if (hero.mainCamera is not null)
        {
            var pixelation = hero.mainCamera.sceneObject.AddComponent<PixelationEffect>();
            pixelation.enabled = false;
            hero.pixelationEffect = pixelation;
        }
        hero.LevelUpEffect = LevelUpGlow(scene, hero.transform);
    }

    static SceneObject LevelUpGlow(Scene scene, Transform hero)
    {
        var root = scene.CreateObject("LevelUpEffect", hero);
        // The hero is drawn at scale 10; the effect is laid out in world units.
        root.transform.localScale = new Vector3(1f / hero.localScale.X, 1f / hero.localScale.Y, 1f);
        var ring = TemplateKit.Sprite(scene, root.transform, "summon", 4, RingScale, DrawOrder.Effect, 0.12f);
        ring.transform.localPosition = new Vector3(0f, RingDrop, 0f);
        var sparks = TemplateKit.Burst(scene, root.transform, sparkStart, sparkEnd, 64, 0.8f, 1.8f, DrawOrder.Burst);
        sparks.loop = true;
        sparks.emissionRate = SparksPerSecond;
        sparks.burstCount = 12;
        sparks.direction = 90f;
        sparks.spreadAngle = 60f;
        sparks.minLifetime = 0.6f;
        sparks.maxLifetime = 1.2f;
        sparks.minSize = 0.07f;
        sparks.maxSize = 0.14f;
        root.SetActive(false);
        return root;
    }
}
