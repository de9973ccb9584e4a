namespace Hollowdeep.Content;

/// <summary>Small helpers for building object templates: roots, animated sprite children, particle bursts.</summary>
static class TemplateKit
{
    /// <summary>A template root (never active itself; its copies are) with a tag and a layer.</summary>
    public static SceneObject Root(Scene scene, string name, string tag = "Untagged", string layer = "Default")
    {
        var root = scene.CreateTemplate(name);
        root.tag = tag;
        root.layer = Layers.Get(layer);
        return root;
    }

    /// <summary>A child sprite showing the frames "{baseName}_0" .. "{baseName}_{count - 1}" (just "{baseName}" when count is 0).</summary>
    /// <summary>The animator goes on <paramref name="animatorHost"/> when given (driving this sprite from there).</summary>
    public static SpriteRenderer Sprite(
        Scene scene, Transform parent, string baseName, int count, float scale, int order, float frameSeconds = 0.1f, bool loop = true,
        SceneObject? animatorHost = null)
    {
        var obj = scene.CreateObject(baseName, parent);
        obj.transform.localScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = order;
        var frames = Frames(baseName, count);
        renderer.sprite = frames.Count > 0 ? frames[0] : null;
        if (frames.Count > 1)
        {
            var animator = (animatorHost ?? obj).AddComponent<FrameAnimator>();
            animator.spriteRenderer = renderer;
            animator.frames = frames;
            animator.speed = frameSeconds;
            animator.loop = loop;
        }
        return renderer;
    }

    public static List<Sprite> Frames(string baseName, int count)
    {
        var frames = new List<Sprite>(Math.Max(1, count));
        if (count == 0)
        {
            var single = SpriteSheets.Find(baseName);
            if (single is not null) frames.Add(single);
            return frames;
        }
        for (int i = 0; i < count; i++)
        {
            var sprite = SpriteSheets.Find($"{baseName}_{i}");
            if (sprite is not null) frames.Add(sprite);
        }
        return frames;
    }

    /// <summary>A burst of square particles that plays when its copy appears.</summary>
    public static ParticleBurst Burst(Scene scene, Transform parent, Color start, Color end, int count, float minSpeed, float maxSpeed, int order)
    {
        var obj = scene.CreateObject("Particles", parent);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.maxParticles = count;
        burst.burstCount = count;
        burst.playOnEnable = true;
        burst.minSpeed = minSpeed;
        burst.maxSpeed = maxSpeed;
        burst.startColor = start;
        burst.endColor = end;
        burst.sortingOrder = order;
        return burst;
    }

    public static OneShotSound Sound(SceneObject obj, string clipName, float volume)
    {
        var sound = obj.AddComponent<OneShotSound>();
        sound.clip = SoundEffects.Clip(clipName);
        sound.volume = volume;
        return sound;
    }
}
