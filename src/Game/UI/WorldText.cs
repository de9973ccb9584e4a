namespace Hollowdeep;

/// <summary>
/// A short line of text drawn in the world from glyph sprites ("glyph_0" .. "glyph_9", "glyph_minus",
/// "glyph_plus"): the floating damage numbers. The glyphs are child sprites laid out centred, left to right
/// on screen whatever mirroring or turning the object sits under; characters without a glyph are skipped.
/// Its colour tints every glyph, so colour and fade tweens work on it.
/// </summary>
public class WorldText : Behaviour, IHasColor
{
    static readonly Dictionary<char, string> glyphNames = GlyphNames();

    /// <summary>Local units between the centres of two glyphs.</summary>
    public float advance = 1f;

    /// <summary>Local scale of each glyph.</summary>
    public Vector3 glyphScale = Vector3.One;

    public int sortingOrder;

    /// <summary>Copied for each glyph when set (a template with a sprite renderer); else each glyph is a new object.</summary>
    public SceneObject? glyphTemplate;

    [Setting] Color tint = Color.white;
    [Setting] string shownText = "";

    readonly List<SpriteRenderer> glyphs = new();
    bool dirty = true;

    public string text
    {
        get => shownText;
        set
        {
            shownText = value ?? "";
            dirty = true;
        }
    }

    public Color color
    {
        get => tint;
        set
        {
            tint = value;
            for (int i = 0; i < glyphs.Count; i++) glyphs[i].color = value;
        }
    }

    /// <summary>The glyph sprites shown, in reading order (for tests and tools).</summary>
    public IReadOnlyList<SpriteRenderer> shownGlyphs
    {
        get
        {
            if (dirty) Layout();
            return glyphs;
        }
    }

    // Laid out once the text and the placement of the frame are known, before the frame is drawn.
    protected override void LateUpdate()
    {
        if (dirty) Layout();
    }

    void Layout()
    {
        dirty = false;
        for (int i = 0; i < glyphs.Count; i++) Destroy(glyphs[i].sceneObject);
        glyphs.Clear();
        int count = 0;
        for (int i = 0; i < shownText.Length; i++)
            if (glyphNames.ContainsKey(shownText[i])) count++;
        // Which way the object's own x axis runs on screen decides the order of the glyphs along it.
        float screenDirection = transform.TransformPoint(Vector3.UnitX).X - transform.position.X < 0f ? -1f : 1f;
        int index = 0;
        for (int i = 0; i < shownText.Length; i++)
        {
            char c = shownText[i];
            if (!glyphNames.TryGetValue(c, out var spriteName)) continue;
            var glyph = glyphTemplate != null ? Instantiate(glyphTemplate, transform) : scene.CreateObject(spriteName, transform);
            glyph.name = spriteName;
            glyph.transform.localPosition = new Vector3(screenDirection * advance * (index - (count - 1) * 0.5f), 0f, 0f);
            glyph.transform.localScale = glyphScale;
            var renderer = glyph.GetComponent<SpriteRenderer>() ?? glyph.AddComponent<SpriteRenderer>();
            renderer.sprite = SpriteSheets.Find(spriteName);
            renderer.sortingOrder = sortingOrder;
            renderer.color = tint;
            // A mirrored parent would mirror each glyph too; flip it back so it reads.
            renderer.flipX = glyph.transform.lossyScale.X < 0f;
            glyphs.Add(renderer);
            index++;
        }
    }

    static Dictionary<char, string> GlyphNames()
    {
        var names = new Dictionary<char, string> { ['-'] = "glyph_minus", ['+'] = "glyph_plus" };
        for (char c = '0'; c <= '9'; c++) names[c] = "glyph_" + c;
        return names;
    }
}
