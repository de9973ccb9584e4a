// TEMPORARY: stand-ins until the engine and data branches land. Deleted at merge.
#pragma warning disable CS0067
namespace Hollowdeep.Engine
{
    public class FrameAnimator : Behaviour { public float speed; public List<Sprite> frames = new(); }
    /// <summary>
    /// Play only stores the name, whatever the three flags are, and Add keeps nothing, so
    /// currentName may hold a name that was never added; it is null until the first Play.
    /// </summary>
    public class AnimationSet : Behaviour { public string? currentName; public void Add(string name, List<Sprite> frames) { } public void Play(string name, bool reverse, bool loop, bool restart) => currentName = name; }
    /// <summary>
    /// Gravity starts at 1, so an object that must hover sets it to 0, as MonsterWanderMovement
    /// does for its target.
    /// </summary>
    public class Body : Behaviour { public Vector2 velocity; public float gravityScale = 1; public BodyType bodyType; }
    /// <summary>
    /// Dynamic comes first and so has value 0, which makes it the type of a Body that sets none.
    /// </summary>
    public enum BodyType { Dynamic, Kinematic, Static }
    public sealed class CircleCollider : Collider { public float radius = 0.5f; }
    public sealed class BoxCollider : Collider { public Vector2 size = Vector2.One; }
    /// <summary>
    /// Matching is exact and case-sensitive; an unlisted name gives 0 instead of throwing, so
    /// "wall" yields 0 while "Wall" yields 2.
    /// </summary>
    public static class Layers { public static int Get(string name) => name switch { "PlayerLayer" => 1, "Wall" => 2, _ => 0 }; }
    /// <summary>
    /// The answer is false for every point, radius and mask, so callers take their no-overlap
    /// branch.
    /// </summary>
    public static class Physics2D { public static bool OverlapCircle(Vector2 p, float r, int mask) => false; }
    public class SpriteRenderer : Behaviour { public Sprite? sprite; public Color color = Color.white; public bool flipX; public int sortingOrder; }
    public class Camera : Behaviour { public const string MainCameraTag = "MainCamera"; public float orthographicSize; }
    public class PixelationEffect : Behaviour { }
    public class AudioSource : Behaviour { }
    public sealed class AudioClip { }
}
