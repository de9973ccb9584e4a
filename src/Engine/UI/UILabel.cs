namespace Hollowdeep.Engine;

/// <summary>
/// Text in the element's rect. With <see cref="richText"/> the text's colour and sprite tags are understood
/// (see <see cref="runs"/>); the text is parsed again only after it changes. The renderer lays the runs out with
/// its font at <see cref="fontSize"/> reference pixels, wrapping at word breaks when <see cref="wordWrap"/> is set,
/// and colours each run with <see cref="DrawColor"/>.
/// </summary>
public class UILabel : UIElement, IHasColor
{
    readonly List<TextRun> parsed = new();
    bool dirty = true;
    bool unresolvedSprites;

    [Setting] string textValue = "";
    [Setting] Color colorValue = Color.white;
    [Setting] bool richTextValue = true;

    public float fontSize = 32f;

    public UIAlignment alignment = UIAlignment.TopLeft;

    public bool wordWrap = true;

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (value == textValue) return;
            textValue = value;
            dirty = true;
        }
    }

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    public bool richText
    {
        get => richTextValue;
        set
        {
            if (value == richTextValue) return;
            richTextValue = value;
            dirty = true;
        }
    }

    /// <summary>
    /// The parsed text: text runs, inline sprites and line breaks in reading order. Sprites are looked up by name in
    /// the registered sprite sheets; names not found yet are looked up again on later reads.
    /// </summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (dirty)
            {
                dirty = false;
                RichText.Parse(textValue, richTextValue, parsed);
                unresolvedSprites = true;
            }
            if (unresolvedSprites) ResolveSprites();
            return parsed;
        }
    }

    /// <summary>The colour to draw a run with: a tag's colour or the label's, with the label's alpha, tint and groups' alpha.</summary>
    public Color DrawColor(in TextRun run)
    {
        var baseColor = run.kind == TextRunKind.Sprite ? Color.white.WithAlpha(colorValue.a)
            : run.colored ? run.color.WithAlpha(run.color.a * colorValue.a)
            : colorValue;
        return baseColor * drawTint;
    }

    void ResolveSprites()
    {
        unresolvedSprites = false;
        for (int i = 0; i < parsed.Count; i++)
        {
            var run = parsed[i];
            if (run.kind != TextRunKind.Sprite || run.sprite is not null) continue;
            var sprite = SpriteSheets.Find(run.text);
            if (sprite is null) unresolvedSprites = true;
            else parsed[i] = run with { sprite = sprite };
        }
    }
}
