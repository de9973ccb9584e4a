namespace Hollowdeep;

/// <summary>
/// Trails the hero inside a fixed box with a critically damped glide, one step per physics step, by moving the node
/// that carries the camera (its rig; the shake moves the camera inside it). It stands still while the hero's
/// camera shake runs, so the follow never fights the shake.
/// </summary>
public class SmoothFollowCamera : Behaviour
{
    const float MinX = 0f;
    const float MaxX = 12f;
    const float MinY = 6f;
    const float MaxY = 10f;
    const float GoalZ = -3f;

    public Transform? target;
    public float smoothValue;
    public Transform? followCamera;
    public Vector3 offset;
    Vector3 velo = Vector3.One;

    protected override void FixedUpdate()
    {
        var hero = MainCharacterController.instance;
        if (hero is not null && hero.screenShakeActive) return;
        if (target is null || followCamera is null) return;
        var at = target.position;
        var goal = new Vector3(Mathf.Clamp(at.X, MinX, MaxX), Mathf.Clamp(at.Y, MinY, MaxY), GoalZ) + offset;
        followCamera.position = Mathf.SmoothDamp(followCamera.position, goal, ref velo, smoothValue, Time.deltaTime);
    }
}
