namespace Hollowdeep.Content;

/// <summary>
/// The bar over a monster (a child at monster scale 10, so one bar unit is one world unit): a dark frame, a red fill,
/// the stack of floating numbers (50 text units = 0.375 world units) and the target reticle round the monster.
/// </summary>
static class HealthBarTemplate
{
    const float Height = 0.55f;
    const float Width = 0.56f;
    const float TextUnit = 0.0075f;
    const float GlyphWorldScale = 8f;
    const float GlyphAdvance = 0.24f;
    const float ReticleScale = 11f;
    static readonly Color rest = Color.red;

    /// <summary>One floating number: a line of 5 × 7-pixel glyphs, 0.28 units tall at scale 1.</summary>
    public static SceneObject DamageText(Scene scene)
    {
        var root = TemplateKit.Root(scene, "DamageText");
        var text = root.AddComponent<WorldText>();
        text.advance = GlyphAdvance / TextUnit;
        text.glyphScale = new Vector3(GlyphWorldScale / TextUnit, GlyphWorldScale / TextUnit, 1f);
        text.sortingOrder = DrawOrder.Text;
        text.glyphTemplate = Glyph(scene);
        root.pooled = true;
        return root;
    }

    /// <summary>One glyph of a floating number; WorldText picks its sprite.</summary>
    static SceneObject Glyph(Scene scene)
    {
        var glyph = TemplateKit.Root(scene, "Glyph");
        glyph.AddComponent<SpriteRenderer>();
        glyph.pooled = true;
        return glyph;
    }

    /// <summary>Builds the bar under a monster whose scale is 10 and returns it.</summary>
    public static HealthBarController Build(Scene scene, Transform monster, SceneObject damageText)
    {
        var bar = scene.CreateObject("HealthBar", monster);
        bar.transform.localPosition = new Vector3(0f, Height / 10f, 0f);
        bar.transform.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        var controller = bar.AddComponent<HealthBarController>();

        var frame = TemplateKit.Sprite(scene, bar.transform, "bar_back", 0, 1f, DrawOrder.Bar);
        frame.transform.localScale = new Vector3((Width + 0.06f) / 0.08f, 0.11f / 0.08f, 1f);
        var holder = scene.CreateObject("Fill", bar.transform);
        var fill = TemplateKit.Sprite(scene, holder.transform, "bar_fill", 0, 1f, DrawOrder.BarFill);
        fill.transform.localScale = new Vector3(Width / 0.08f, 0.05f / 0.08f, 1f);
        fill.color = rest;
        var fillBar = holder.AddComponent<SpriteFillBar>();
        fillBar.fill = fill;
        fillBar.width = Width;
        controller.progressBar = fillBar;

        var texts = scene.CreateObject("TextSpawn", bar.transform);
        texts.transform.localPosition = new Vector3(0f, 0.12f, 0f);
        texts.transform.localScale = new Vector3(TextUnit, TextUnit, TextUnit);
        controller.textSpawnLocation = texts.transform;
        controller.textFragment = damageText;

        var reticleHolder = scene.CreateObject("ReticleHolder", bar.transform);
        reticleHolder.transform.localPosition = new Vector3(0f, -Height, 0f);
        reticleHolder.transform.localScale = new Vector3(ReticleScale, ReticleScale, 1f);
        var reticle = TemplateKit.Sprite(scene, reticleHolder.transform, "reticle", 2, 1f, DrawOrder.Status, 0.2f);
        reticle.sceneObject.SetActive(false);
        controller.selectionImage = reticle;
        return controller;
    }
}
