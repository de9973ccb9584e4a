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

    static Tween On(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        RunnerFor(target).Add(new ValueTween<Vector3>(getter, setter, endValue, duration, TweenLerp.Vector3)).SetTarget(target);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        runner.Add(new ValueTween<float>(getter, setter, endValue, duration, TweenLerp.Float));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        runner.Add(new ValueTween<Vector2>(getter, setter, endValue, duration, TweenLerp.Vector2));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        runner.Add(new ValueTween<Vector3>(getter, setter, endValue, duration, TweenLerp.Vector3));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        runner.Add(new ValueTween<Color>(getter, setter, endValue, duration, TweenLerp.Color));

    /// <summary>
    /// Tweens a float of the target through accessor functions that capture nothing (write them <c>static</c>), so
    /// only the tween itself is allocated.
    /// </summary>
    public static Tween To<TTarget>(TTarget item, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration) where TTarget : class =>
        RunnerFor(item).Add(new TargetTween<TTarget, float>(item, getter, setter, endValue, duration, TweenLerp.Float)).SetTarget(item);

    /// <summary>
    /// As <see cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>, made again in
    /// place when <paramref name="kept"/> holds the tween this call site made last time (a running one is replaced,
    /// as a newer tween on the same value would hide it); otherwise a new one is made and kept there. Nothing is
    /// allocated in steady use. Keep one such slot per call site, with one duration.
    /// </summary>
    public static Tween To<TTarget>(TTarget item, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration, ref Tween? kept) where TTarget : class =>
        Reuse(item, getter, setter, endValue, duration, TweenLerp.Float, ref kept).SetTarget(item);

    // ---- transforms ----

    public static Tween Move(Transform transform, Vector3 position, float duration) =>
        Make(transform, static t => t.position, static (t, v) => t.position = v, position, duration, TweenLerp.Vector3);

    public static Tween MoveLocal(Transform transform, Vector3 localPosition, float duration) =>
        Make(transform, static t => t.localPosition, static (t, v) => t.localPosition = v, localPosition, duration, TweenLerp.Vector3);

    public static Tween MoveX(Transform transform, float x, float duration) =>
        Make(transform, static t => t.position.X, static (t, v) => t.position = t.position with { X = v }, x, duration, TweenLerp.Float);

    public static Tween MoveY(Transform transform, float y, float duration) =>
        Make(transform, static t => t.position.Y, static (t, v) => t.position = t.position with { Y = v }, y, duration, TweenLerp.Float);

    public static Tween LocalMoveX(Transform transform, float x, float duration) =>
        Make(transform, static t => t.localPosition.X, static (t, v) => t.localPosition = t.localPosition with { X = v }, x, duration, TweenLerp.Float);

    public static Tween LocalMoveY(Transform transform, float y, float duration) =>
        Make(transform, static t => t.localPosition.Y, static (t, v) => t.localPosition = t.localPosition with { Y = v }, y, duration, TweenLerp.Float);

    /// <summary>Turns to the Euler angles (degrees) the short way round on each axis.</summary>
    public static Tween Rotate(Transform transform, Vector3 eulerAngles, float duration) =>
        On(transform, () => Nearest(transform.eulerAngles, eulerAngles), v => transform.rotation = Rotation.Euler(v), eulerAngles, duration);

    /// <summary>Turns to the local Euler angles (degrees) the short way round on each axis.</summary>
    public static Tween RotateLocal(Transform transform, Vector3 localEulerAngles, float duration) =>
        On(transform, () => Nearest(transform.localEulerAngles, localEulerAngles), v => transform.localRotation = Rotation.Euler(v), localEulerAngles, duration);

    public static Tween Scale(Transform transform, Vector3 localScale, float duration) =>
        Make(transform, ScaleGet, ScaleSet, localScale, duration, TweenLerp.Vector3);

    public static Tween Scale(Transform transform, float uniformScale, float duration) =>
        Scale(transform, new Vector3(uniformScale), duration);

    /// <summary>A scale tween made again in place from the kept one (see the kept form of To).</summary>
    public static Tween Scale(Transform transform, Vector3 localScale, float duration, ref Tween? kept) =>
        Reuse(transform, ScaleGet, ScaleSet, localScale, duration, TweenLerp.Vector3, ref kept).SetTarget(transform);

    public static Tween Scale(Transform transform, float uniformScale, float duration, ref Tween? kept) =>
        Scale(transform, new Vector3(uniformScale), duration, ref kept);

    // ---- colours and fills ----

    /// <summary>Tweens the alpha of the colour, leaving red, green and blue as they are.</summary>
    public static Tween Fade(IHasColor item, float alpha, float duration) =>
        Make(item, AlphaGet, AlphaSet, alpha, duration, TweenLerp.Float);

    /// <summary>A fade made again in place from the kept one (see the kept form of To).</summary>
    public static Tween Fade(IHasColor item, float alpha, float duration, ref Tween? kept) =>
        Reuse(item, AlphaGet, AlphaSet, alpha, duration, TweenLerp.Float, ref kept).SetTarget(item);

    public static Tween Fade(IHasAlpha item, float alpha, float duration) =>
        Make(item, static i => i.alpha, static (i, a) => i.alpha = a, alpha, duration, TweenLerp.Float);

    public static Tween Colour(IHasColor item, Color color, float duration) =>
        Make(item, ColourGet, ColourSet, color, duration, TweenLerp.Color);

    /// <summary>A colour tween made again in place from the kept one (see the kept form of To).</summary>
    public static Tween Colour(IHasColor item, Color color, float duration, ref Tween? kept) =>
        Reuse(item, ColourGet, ColourSet, color, duration, TweenLerp.Color, ref kept).SetTarget(item);

    public static Tween Fill(IHasFill item, float fillAmount, float duration) =>
        Make(item, FillGet, FillSet, fillAmount, duration, TweenLerp.Float);

    /// <summary>A fill tween made again in place from the kept one (see the kept form of To).</summary>
    public static Tween Fill(IHasFill item, float fillAmount, float duration, ref Tween? kept) =>
        Reuse(item, FillGet, FillSet, fillAmount, duration, TweenLerp.Float, ref kept).SetTarget(item);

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
    /// An empty sequence made again in place from the kept one once that one has ended (a running one is left to
    /// run and a new one is kept instead). Its tweens are let go; place tweens made again from their own slots.
    /// </summary>
    public static Sequence Sequence(ref Sequence? kept)
    {
        if (kept is null || kept.isActive || kept.sequence is not null)
        {
            kept = Sequence();
            return kept;
        }
        var tweens = runner;
        tweens.Release(kept);
        kept.Rearm();
        return tweens.Add(kept);
    }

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

    static readonly Func<Transform, Vector3> ScaleGet = static t => t.localScale;
    static readonly Action<Transform, Vector3> ScaleSet = static (t, v) => t.localScale = v;
    static readonly Func<IHasColor, float> AlphaGet = static i => i.color.a;
    static readonly Action<IHasColor, float> AlphaSet = static (i, a) => i.color = i.color.WithAlpha(a);
    static readonly Func<IHasColor, Color> ColourGet = static i => i.color;
    static readonly Action<IHasColor, Color> ColourSet = static (i, c) => i.color = c;
    static readonly Func<IHasFill, float> FillGet = static i => i.fillAmount;
    static readonly Action<IHasFill, float> FillSet = static (i, f) => i.fillAmount = f;

    static Tween Make<TTarget, T>(TTarget item, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration, Func<T, T, float, T> lerp)
        where TTarget : class where T : struct =>
        RunnerFor(item).Add(new TargetTween<TTarget, T>(item, getter, setter, end, duration, lerp)).SetTarget(item);

    static TargetTween<TTarget, T> Reuse<TTarget, T>(TTarget item, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration, Func<T, T, float, T> lerp, ref Tween? kept)
        where TTarget : class where T : struct
    {
        var tweens = RunnerFor(item);
        if (kept is TargetTween<TTarget, T> same && same.Drives(getter, setter) && same.reusable)
        {
            tweens.Release(same);
            same.Rearm(item, end, duration);
            return tweens.Add(same);
        }
        var made = new TargetTween<TTarget, T>(item, getter, setter, end, duration, lerp);
        kept = made;
        return tweens.Add(made);
    }

    /// <summary>The angles of the current rotation written closest to the goal, so a tween between them takes the short way.</summary>
    static Vector3 Nearest(Vector3 current, Vector3 goal) => new(
        goal.X - Mathf.DeltaAngle(current.X, goal.X),
        goal.Y - Mathf.DeltaAngle(current.Y, goal.Y),
        goal.Z - Mathf.DeltaAngle(current.Z, goal.Z));
}
