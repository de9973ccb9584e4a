namespace Hollowdeep.Engine;

/// <summary>
/// The base of everything the host draws in the world (sprites, tile maps, lines, particles). The draw order is
/// <see cref="sortingOrder"/>, then larger z first (z carries depth), then the order in which renderers were
/// enabled (see <see cref="RenderList"/>).
/// </summary>
[Tracked]
public abstract class Renderer : Behaviour
{
    static long nextRegistration;

    public int sortingOrder;

    /// <summary>Grows each time a renderer is enabled: the last tie-breaker of the draw order.</summary>
    public long registration { get; private set; }

    protected internal override void OnEnable() => registration = Interlocked.Increment(ref nextRegistration);
}
