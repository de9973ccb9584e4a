namespace Hollowdeep;

/// <summary>
/// Trails the hero with a critically damped glide, one step per physics step, by moving the node that carries the
/// camera (its rig; the shake moves the camera inside it). The goal keeps the world's band in the play area below
/// the HUD strip (<see cref="PlayView"/>): a band that fits stays still and centred, with no empty space beside it.
/// It stands still while the hero's camera shake runs, so the follow never fights the shake.
/// </summary>
public class SmoothFollowCamera : Behaviour
{
    const float GoalZ = -3f;

    public Transform? target;

    /// <summary>The camera whose view is placed (its half-height sizes the play area).</summary>
    public Camera? viewCamera;

    /// <summary>The shares of the view's height the HUD covers at the top (its strip) and at the bottom (the skill bar).</summary>
    public float hudShare;
    public float hudBottomShare;

    public Vector2 bandMin = PlayView.BandMin;
    public Vector2 bandMax = PlayView.BandMax;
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
        float halfHeight = viewCamera is not null ? viewCamera.orthographicSize : 1f;
        var centre = PlayView.CameraCentre(new Vector2(at.X, at.Y), halfHeight, hudShare, hudBottomShare, bandMin, bandMax);
        var goal = new Vector3(centre, GoalZ) + offset;
        followCamera.position = Mathf.SmoothDamp(followCamera.position, goal, ref velo, smoothValue, Time.deltaTime);
    }
}
