namespace Hollowdeep.Content;

/// <summary>
/// The follower template: a small creature of the "followers" sheet that bobs through its frames, its mana bar
/// beneath it (a blue fill in a dark frame) and its projectile, an orb made for the follower's shot scale of 5.
/// </summary>
static class HelperTemplate
{
    const float SpriteScale = 7f;
    const float FrameSeconds = 0.25f;
    const float ShotScale = 5f;
    const float BarWidth = 0.5f;
    const float BarDrop = -0.42f;
    static readonly Color manaBlue = new(0.35f, 0.62f, 1f);

    /// <summary>The orb a follower fires; the follower scales its copy by 5, so it is drawn and sized for that.</summary>
    public static SceneObject Shot(Scene scene, SceneObject? impact) =>
        ProjectileTemplates.Hero(scene, "HelperShot", new ProjectileTemplates.Look("orb", 6f, 0.1f / ShotScale, 5f / ShotScale), impact);

    /// <summary>A follower showing the frames "{look}_0", "{look}_1", ..; hired followers take their entry's frames instead.</summary>
    public static SceneObject Build(Scene scene, string name, string look, int frames, SceneObject shot)
    {
        var root = TemplateKit.Root(scene, name);
        var helper = root.AddComponent<Helper>();
        helper.spriteSheetName = ArtSheets.Followers;
        helper.bulletPrefab = shot;
        helper.frameCount = frames;
        TemplateKit.Sprite(scene, root.transform, look, frames, SpriteScale, DrawOrder.Monster, FrameSeconds);
        helper.uiController = ManaBar(scene, root.transform);
        return root;
    }

    static HealthBarController ManaBar(Scene scene, Transform parent)
    {
        var bar = scene.CreateObject("ManaBar", parent);
        bar.transform.localPosition = new Vector3(0f, BarDrop, 0f);
        var controller = bar.AddComponent<HealthBarController>();
        var frame = TemplateKit.Sprite(scene, bar.transform, "bar_back", 0, 1f, DrawOrder.Bar);
        frame.transform.localScale = new Vector3((BarWidth + 0.06f) / 0.08f, 0.09f / 0.08f, 1f);
        var holder = scene.CreateObject("Fill", bar.transform);
        var fill = TemplateKit.Sprite(scene, holder.transform, "bar_fill", 0, 1f, DrawOrder.BarFill);
        fill.transform.localScale = new Vector3(BarWidth / 0.08f, 0.04f / 0.08f, 1f);
        fill.color = manaBlue;
        var fillBar = holder.AddComponent<SpriteFillBar>();
        fillBar.fill = fill;
        fillBar.width = BarWidth;
        controller.progressBar = fillBar;
        return controller;
    }
}
