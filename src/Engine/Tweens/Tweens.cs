namespace Hollowdeep.Engine;

/// <summary>
/// Makes tweens on a scene's <see cref="TweenRunner"/>: the scene of the object tweened, else the current scene; see
/// <see cref="Tween"/> for when values are applied.
/// Each helper sets the tween's target to the object it was given, so <see cref="Kill"/> finds it and the tween dies
/// with it. Value tweens default to <see cref="Ease.OutQuad"/>; punches, shakes and sequences to Linear.
/// Moves and rotations without "Local" work in world space; punches, shakes and scales work on local values.
/// </summary>
public static class Tweens
{
    static TweenRunner runner => Scene.current?.tweens ?? throw new InvalidOperationException("Tweens need a current scene.");

    // A tween made for an object of a scene runs on that scene's runner, whichever scene is current.
    static TweenRunner RunnerFor(object target) => target switch
    {
        Behaviour behaviour => behaviour.scene.tweens,
        Transform transform => transform.sceneObject.scene.tweens,
        SceneObject obj => obj.scene.tweens,
        _ => runner,
    };

    static Tween On(object target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        RunnerFor(target).Add(new ValueTween<float>(getter, setter, endValue, duration, TweenLerp.Float)).SetTarget(target);

    static Tween On(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        RunnerFor(target).Add(new ValueTween<Vector3>(getter, setter, endValue, duration, TweenLerp.Vector3)).SetTarget(target);

    static Tween On(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        RunnerFor(target).Add(new ValueTween<Color>(getter, setter, endValue, duration, TweenLerp.Color)).SetTarget(target);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        runner.Add(new ValueTween<float>(getter, setter, endValue, duration, TweenLerp.Float));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        runner.Add(new ValueTween<Vector2>(getter, setter, endValue, duration, TweenLerp.Vector2));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        runner.Add(new ValueTween<Vector3>(getter, setter, endValue, duration, TweenLerp.Vector3));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        runner.Add(new ValueTween<Color>(getter, setter, endValue, duration, TweenLerp.Color));

    // ---- transforms ----

    public static Tween Move(Transform transform, Vector3 position, float duration) =>
        On(transform, () => transform.position, v => transform.position = v, position, duration);

    public static Tween MoveLocal(Transform transform, Vector3 localPosition, float duration) =>
        On(transform, () => transform.localPosition, v => transform.localPosition = v, localPosition, duration);

    public static Tween MoveX(Transform transform, float x, float duration) =>
        On(transform, () => transform.position.X, v => transform.position = transform.position with { X = v }, x, duration);

    public static Tween MoveY(Transform transform, float y, float duration) =>
        On(transform, () => transform.position.Y, v => transform.position = transform.position with { Y = v }, y, duration);

    public static Tween LocalMoveX(Transform transform, float x, float duration) =>
        On(transform, () => transform.localPosition.X, v => transform.localPosition = transform.localPosition with { X = v }, x, duration);

    public static Tween LocalMoveY(Transform transform, float y, float duration) =>
        On(transform, () => transform.localPosition.Y, v => transform.localPosition = transform.localPosition with { Y = v }, y, duration);

    /// <summary>Turns to the Euler angles (degrees) the short way round on each axis.</summary>
    public static Tween Rotate(Transform transform, Vector3 eulerAngles, float duration) =>
        On(transform, () => Nearest(transform.eulerAngles, eulerAngles), v => transform.rotation = Rotation.Euler(v), eulerAngles, duration);

    /// <summary>Turns to the local Euler angles (degrees) the short way round on each axis.</summary>
    public static Tween RotateLocal(Transform transform, Vector3 localEulerAngles, float duration) =>
        On(transform, () => Nearest(transform.localEulerAngles, localEulerAngles), v => transform.localRotation = Rotation.Euler(v), localEulerAngles, duration);

    public static Tween Scale(Transform transform, Vector3 localScale, float duration) =>
        On(transform, () => transform.localScale, v => transform.localScale = v, localScale, duration);

    public static Tween Scale(Transform transform, float uniformScale, float duration) =>
        Scale(transform, new Vector3(uniformScale), duration);

    // ---- colours and fills ----

    /// <summary>Tweens the alpha of the colour, leaving red, green and blue as they are.</summary>
    public static Tween Fade(IHasColor item, float alpha, float duration) =>
        On(item, () => item.color.a, a => item.color = item.color.WithAlpha(a), alpha, duration);

    public static Tween Fade(IHasAlpha item, float alpha, float duration) =>
        On(item, () => item.alpha, a => item.alpha = a, alpha, duration);

    public static Tween Colour(IHasColor item, Color color, float duration) =>
        On(item, () => item.color, c => item.color = c, color, duration);

    public static Tween Fill(IHasFill item, float fillAmount, float duration) =>
        On(item, () => item.fillAmount, f => item.fillAmount = f, fillAmount, duration);

    // ---- punches: swings around the start value, ending exactly on it; vibrato = swings per second ----

    public static Tween PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformPart.Position, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformPart.Scale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles by the punch in degrees.</summary>
    public static Tween PunchRotation(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformPart.Rotation, punch, duration, vibrato, elasticity);

    // ---- shakes: random offsets within the strength from the scene's random source, ending exactly on the start ----
    // A float strength shakes in the x-y plane (rotations: about z); vibrato = new offsets per second; randomness in degrees.

    public static Tween ShakePosition(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        ShakePosition(transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakePosition(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TransformPart.Position, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeScale(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static Tween ShakeScale(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformPart.Scale, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Shakes the local Euler angles; the strength is in degrees.</summary>
    public static Tween ShakeRotation(Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeRotation(transform, duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    public static Tween ShakeRotation(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformPart.Rotation, duration, strength, vibrato, randomness, false, fadeOut);

    // ---- sequences and control ----

    public static Sequence Sequence() => runner.Add(new Sequence());

    /// <summary>
    /// Ends the tweens made for the target; for a scene object also those made for its transform or one of its
    /// behaviours. With complete they jump to their end values and run OnComplete (see <see cref="Tween.Kill"/>).
    /// Tweens inside sequences are found only through their sequence's own target. Returns how many ended.
    /// </summary>
    public static int Kill(object target, bool complete = false) => RunnerFor(target).Kill(target, complete);

    /// <summary>True while a tween made for the target (as for <see cref="Kill"/>) is running, paused or delayed.</summary>
    public static bool IsTweening(object target) => RunnerFor(target).IsTweening(target);

    static PunchTween Punch(Transform transform, TransformPart part, Vector3 punch, float duration, int vibrato, float elasticity) =>
        RunnerFor(transform).Add(new PunchTween(transform, part, punch, duration, vibrato, elasticity));

    static ShakeTween Shake(Transform transform, TransformPart part, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        RunnerFor(transform).Add(new ShakeTween(transform, part, duration, strength, vibrato, randomness, snapping, fadeOut, transform.sceneObject.scene.random));

    /// <summary>The angles of the current rotation written closest to the goal, so a tween between them takes the short way.</summary>
    static Vector3 Nearest(Vector3 current, Vector3 goal) => new(
        goal.X - Mathf.DeltaAngle(current.X, goal.X),
        goal.Y - Mathf.DeltaAngle(current.Y, goal.Y),
        goal.Z - Mathf.DeltaAngle(current.Z, goal.Z));
}
