namespace Hollowdeep.Engine;

/// <summary>
/// One piece of a label's parsed text: a run of characters, an inline sprite (<see cref="text"/> is its name,
/// <see cref="sprite"/> null when no sheet has it: draw a placeholder) or a line break. A run with
/// <see cref="colored"/> false takes the label's colour; otherwise <see cref="color"/> comes from a colour tag.
/// </summary>
public readonly record struct TextRun(TextRunKind kind, string text, Color color, bool colored, Sprite? sprite = null)
{
    public static TextRun NewLine => new(TextRunKind.NewLine, "", Color.white, false);
}
