namespace Hollowdeep.Engine;

/// <summary>
/// An orthographic camera looking down the z axis from its position: it shows <see cref="orthographicSize"/>
/// world units above and below its centre, as wide as the viewport's aspect allows. Screen coordinates are
/// pixels from the top left of the viewport.
/// </summary>
[Tracked]
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height, in world units.</summary>
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.05f, 0.05f, 0.08f);

    /// <summary>The camera of the running scene: the one tagged "MainCamera", else any active one.</summary>
    public static Camera? main
    {
        get
        {
            var scene = Scene.current;
            if (scene is null) return null;
            var cameras = scene.Tracked<Camera>();
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public float PixelsPerUnit(Vector2 viewport) => viewport.Y / (2f * orthographicSize);
}
