namespace Hollowdeep.Content;

/// <summary>
/// The one-off effects: the soul explosion of a death, the coin pop, the spawn flash, the spore cloud, the poison
/// and infest visuals that ride on a monster, the shock beam and the sword sweep.
/// </summary>
static class EffectTemplates
{
    const float Scale = 10f;

    /// <summary>A ghostly burst with the death sound; the monster removes it after 0.5 s.</summary>
    public static SceneObject SoulExplosion(Scene scene)
    {
        var root = TemplateKit.Root(scene, ContentKeys.SoulExplosion);
        TemplateKit.Sprite(scene, root.transform, "soul", 4, Scale, DrawOrder.Burst, 0.11f, loop: false);
        var wisps = TemplateKit.Burst(scene, root.transform, new Color(0.75f, 0.95f, 1f), new Color(0.4f, 0.5f, 1f, 0f), 14, 0.8f, 2.2f, DrawOrder.Burst);
        wisps.gravity = -2f;
        wisps.minSize = 0.04f;
        wisps.maxSize = 0.09f;
        TemplateKit.Sound(root, SoundBank.MonsterDeath, 0.6f);
        root.pooled = true;
        return root;
    }

    /// <summary>A spinning coin that pops up and fades where the gold was won.</summary>
    public static SceneObject CoinPickupEffect(Scene scene)
    {
        var root = TemplateKit.Root(scene, ContentKeys.CoinPickupEffect);
        TemplateKit.Sprite(scene, root.transform, "coin", 4, 6f, DrawOrder.Burst, 0.08f);
        root.AddComponent<RiseAndFade>();
        var glints = TemplateKit.Burst(scene, root.transform, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.7f, 0.2f, 0f), 8, 0.6f, 1.6f, DrawOrder.Burst);
        glints.minSize = 0.03f;
        glints.maxSize = 0.05f;
        root.pooled = true;
        return root;
    }

    /// <summary>A summoning flash at a spawn point; the spawner removes it after 1 s.</summary>
    public static SceneObject SpawnEffect(Scene scene)
    {
        var root = TemplateKit.Root(scene, "SpawnEffect");
        TemplateKit.Sprite(scene, root.transform, "summon", 4, Scale, DrawOrder.Effect, 0.1f, loop: false);
        var motes = TemplateKit.Burst(scene, root.transform, new Color(0.85f, 0.5f, 1f), new Color(0.4f, 0.15f, 0.6f, 0f), 12, 0.4f, 1.2f, DrawOrder.Effect);
        motes.direction = 90f;
        motes.spreadAngle = 70f;
        root.pooled = true;
        return root;
    }

    /// <summary>A cloud of rot released by some deaths; it clears itself.</summary>
    public static SceneObject SporeBurst(Scene scene)
    {
        var root = TemplateKit.Root(scene, ContentKeys.SporeBurst);
        TemplateKit.Sprite(scene, root.transform, "spores", 3, Scale * 1.4f, DrawOrder.Burst, 0.15f, loop: false);
        var spores = TemplateKit.Burst(scene, root.transform, new Color(0.6f, 0.8f, 0.3f), new Color(0.3f, 0.45f, 0.2f, 0f), 18, 0.3f, 1.4f, DrawOrder.Burst);
        spores.minLifetime = 0.5f;
        spores.maxLifetime = 1.1f;
        root.AddComponent<RemoveAfter>().seconds = 1.2f;
        root.pooled = true;
        return root;
    }

    /// <summary>The bubbles of a poisoned monster: made its child at scale 0.1, so the sprite child carries the size.</summary>
    public static SceneObject PoisonVisual(Scene scene) => RidingVisual(scene, "PoisonVisual", "poisoned", 3);

    public static SceneObject InfestVisual(Scene scene) => RidingVisual(scene, "InfestVisual", "infested", 2);

    static SceneObject RidingVisual(Scene scene, string name, string sprite, int frames)
    {
        var root = TemplateKit.Root(scene, name);
        TemplateKit.Sprite(scene, root.transform, sprite, frames, Scale, DrawOrder.Status, 0.12f);
        root.pooled = true;
        return root;
    }

    /// <summary>The crackling line from a shocked monster to each one the chain reaches.</summary>
    public static SceneObject ShockBeam(Scene scene)
    {
        var root = TemplateKit.Root(scene, "ShockBeam");
        var line = root.AddComponent<LineRenderer>();
        line.width = 0.07f;
        line.startColor = new Color(1f, 1f, 0.75f);
        line.endColor = new Color(0.55f, 0.85f, 1f);
        line.sortingOrder = DrawOrder.Burst;
        root.AddComponent<ShockBeam>();
        root.pooled = true;
        return root;
    }

    /// <summary>The sword's crescent, four units wide like the sweep that strikes.</summary>
    public static SceneObject SlashSweep(Scene scene)
    {
        var root = TemplateKit.Root(scene, "SlashSweep");
        root.transform.localScale = new Vector3(50f, 25f, 1f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteSheets.Find("sweep");
        renderer.sortingOrder = DrawOrder.Burst;
        renderer.color = new Color(1f, 1f, 1f, 0.9f);
        root.AddComponent<SlashSweep>();
        TemplateKit.Sound(root, SoundBank.ShotSword, 0.5f);
        root.pooled = true;
        return root;
    }
}
