namespace Hollowdeep;

/// <summary>One row of the codex: icon, name and description, dimmed while the entry is not yet found.</summary>
public class CodexRow : Behaviour
{
    public const float DimAlpha = 0.35f;

    public UIImage? icon;
    public UILabel? title;
    public UILabel? body;
    public UICanvasGroup? fade;

    public bool discovered { get; private set; }

    public void Show(IUIVO entry, string name, bool found)
    {
        discovered = found;
        if (icon is not null) icon.sprite = entry.GetIcon();
        if (title is not null) title.text = name;
        if (body is not null) body.text = (found ? "" : "<color=#9fb4d8>Not found yet.</color> ") + (entry.GetDescription() ?? "");
        if (fade is not null) fade.alpha = found ? 1f : DimAlpha;
    }
}
