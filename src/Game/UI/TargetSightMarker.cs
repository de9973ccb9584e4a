namespace Hollowdeep;

/// <summary>
/// Shows on the target marker whether the hero can hit its target: while a wall stands between them the marker is
/// dimmed and turned grey, so the player knows to step round.
/// </summary>
public sealed class TargetSightMarker : Behaviour
{
    public static readonly Color ClearColor = Color.white;
    public static readonly Color BlockedColor = new(0.55f, 0.55f, 0.6f, 0.55f);

    public MainCharacterController? hero;

    int wallMask = -1;
    HealthBarController? marked;

    protected override void Update()
    {
        var target = hero is not null && hero.state == LevelState.COMBAT ? hero.selectedEnemy : null;
        var bar = target != null ? target.healthBar : null;
        if (marked is not null && !ReferenceEquals(marked, bar) && marked.selectionImage is not null) marked.selectionImage.color = ClearColor;
        marked = bar;
        if (bar is null || bar.selectionImage is null || hero is null) return;
        bar.selectionImage.color = WallBetween(hero.transform.position, target!.transform.position) ? BlockedColor : ClearColor;
    }

    bool WallBetween(Vector3 from, Vector3 to)
    {
        if (wallMask < 0) wallMask = 1 << Layers.Get("Wall");
        var offset = new Vector2(to.X - from.X, to.Y - from.Y);
        float distance = offset.Length();
        return distance > 1e-4f && Physics2D.Raycast(new Vector2(from.X, from.Y), offset / distance, distance, wallMask).collider is not null;
    }
}
