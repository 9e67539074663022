/*
 * Builds tweens that read a scene object's pose through a getter and write it back through a
 * setter. Moves and scalings go through Tween.To, while rotations build a ValueTween in Turn,
 * which needs its own blend to choose the way round. Every tween gets the object as its target,
 * the same key that KillTweens hands to Tween.KillAll.
 */
namespace Kestrun.Engine.Motion;

/// <summary>Tweens of a scene object's position, rotation and scale. The object is their target.</summary>
public static class PoseTweens
{
    public static void KillTweens(this SceneObject target, bool complete = false) => Tween.KillAll(target, complete);

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this SceneObject target, Vector3 end, float duration) =>
        Tween.To(() => target.Position, value => target.Position = value, end, duration).WithTarget(target);

    /// <summary>
    /// Each write reads the position afresh and replaces only Y, so X and Z can be moved by other
    /// code while this runs.
    /// </summary>
    public static Tween MoveYTo(this SceneObject target, float end, float duration) =>
        Tween.To(() => target.Position.Y, y => target.Position = target.Position with { Y = y }, end, duration)
            .WithTarget(target);

    public static Tween MoveLocalTo(this SceneObject target, Vector3 end, float duration) =>
        Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).WithTarget(target);

    public static Tween MoveLocalXTo(this SceneObject target, float end, float duration) => MoveAxisTo(target, 0, end, duration);

    public static Tween MoveLocalYTo(this SceneObject target, float end, float duration) => MoveAxisTo(target, 1, end, duration);

    public static Tween ScaleTo(this SceneObject target, Vector3 end, float duration) =>
        Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).WithTarget(target);

    public static Tween ScaleTo(this SceneObject target, float end, float duration) => target.ScaleTo(new Vector3(end), duration);

    public static Tween ScaleXTo(this SceneObject target, float end, float duration) => ScaleAxisTo(target, 0, end, duration);

    public static Tween ScaleYTo(this SceneObject target, float end, float duration) => ScaleAxisTo(target, 1, end, duration);

    /// <summary>Turns to world angles, each the short way round unless <paramref name="shortest"/> is off.</summary>
    public static Tween RotateTo(this SceneObject target, Vector3 angles, float duration, bool shortest = true) =>
        Turn(() => target.EulerAngles, value => target.EulerAngles = value, angles, duration, shortest).WithTarget(target);

    /// <summary>Turns to local angles, each the short way round unless <paramref name="shortest"/> is off.</summary>
    public static Tween RotateLocalTo(this SceneObject target, Vector3 angles, float duration, bool shortest = true) =>
        Turn(() => target.LocalEulerAngles, value => target.LocalEulerAngles = value, angles, duration, shortest)
            .WithTarget(target);

    /// <summary>
    /// The blend adds a share of the turn to the start angles instead of heading for the end angles
    /// as given. From 350 to 10 degrees, the short way adds 20 * t and runs on to 370, while the
    /// plain difference adds -340 * t and turns back.
    /// </summary>
    private static ValueTween<Vector3> Turn(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, bool shortest) =>
        new(get, set, (start, t) => start + (shortest ? ShortestTurn(start, end) : end - start) * t, duration);

    /// <summary>
    /// Works on each angle separately, so the result is three short turns and not the single
    /// shortest rotation between two orientations.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(MathUtil.DeltaAngle(from.X, to.X), MathUtil.DeltaAngle(from.Y, to.Y), MathUtil.DeltaAngle(from.Z, to.Z));

    /// <summary>
    /// The axis is an index into the vector, 0 for X and 1 for Y. Only that element of the current
    /// local position is replaced, so tweens of different axes can run side by side.
    /// </summary>
    private static Tween MoveAxisTo(SceneObject target, int axis, float end, float duration) =>
        Tween.To(() => target.LocalPosition[axis], value => target.LocalPosition = target.LocalPosition.WithElement(axis, value),
            end, duration).WithTarget(target);

    /// <summary>
    /// Replaces one element of the scale as it is at the write, which keeps changes made to the
    /// other axes meanwhile.
    /// </summary>
    private static Tween ScaleAxisTo(SceneObject target, int axis, float end, float duration) =>
        Tween.To(() => target.LocalScale[axis], value => target.LocalScale = target.LocalScale.WithElement(axis, value),
            end, duration).WithTarget(target);
}
