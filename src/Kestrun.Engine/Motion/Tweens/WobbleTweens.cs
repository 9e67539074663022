/*
 * Draws up a list of offsets when the tween is made and plays them back on top of the start pose.
 * Punch and Shake choose the offsets, both through Swings, which sets their number and fading.
 * Position, Rotation and Scale choose the part of the pose to move, and Wobble joins the two in a
 * ValueTween. As the list is made once, a looping shake repeats the same swings.
 */
namespace Kestrun.Engine.Motion;

/// <summary>
/// Punches and shakes: swings about the local pose that die down and end where they began. Vibrato is swings a second. A
/// punch's elasticity (0 to 1) is how far it swings back past the start; a shake's randomness (0 to 180) how much it strays.
/// </summary>
public static class WobbleTweens
{
    public static Tween PunchPosition(
        this SceneObject target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Position(target, Punch(punch, duration, vibrato, elasticity), duration);

    public static Tween ShakePosition(
        this SceneObject target, Vector3 strength, float duration, int vibrato = 10, float randomness = 90) =>
        Position(target, Shake(strength, duration, vibrato, randomness), duration);

    public static Tween ShakeRotation(
        this SceneObject target, Vector3 strength, float duration, int vibrato = 10, float randomness = 90) =>
        Rotation(target, Shake(strength, duration, vibrato, randomness), duration);

    public static Tween ShakeScale(
        this SceneObject target, Vector3 strength, float duration, int vibrato = 10, float randomness = 90) =>
        Scale(target, Shake(strength, duration, vibrato, randomness), duration);

    private static Tween Position(SceneObject target, Vector3[] swings, float duration) =>
        Wobble(target, () => target.Offset, value => target.Offset = value, swings, duration);

    private static Tween Rotation(SceneObject target, Vector3[] swings, float duration) =>
        Wobble(target, () => target.LocalEulerAngles, value => target.LocalEulerAngles = value, swings, duration);

    private static Tween Scale(SceneObject target, Vector3[] swings, float duration) =>
        Wobble(target, () => target.LocalScale, value => target.LocalScale = value, swings, duration);

    /// <summary>
    /// Progress is linear because Sample eases each swing by itself; the default ease would crowd
    /// the swings towards the start.
    /// </summary>
    private static Tween Wobble(SceneObject target, Func<Vector3> get, Action<Vector3> set, Vector3[] swings, float duration) =>
        new ValueTween<Vector3>(get, set, (start, t) => start + Sample(swings, t), duration)
            .WithTarget(target).WithEase(Ease.Linear);

    private static Vector3 Sample(Vector3[] swings, float t)
    {
        // With five entries, t = 0.3 gives place 1.2: a fifth of the way, before easing, from
        // entry 1 to entry 2. At t = 1 the cap on the index keeps index + 1 inside the array.
        float place = MathUtil.Clamp01(t) * (swings.Length - 1);
        int index = Math.Min((int)place, swings.Length - 2);
        return Vector3.Lerp(swings[index], swings[index + 1], Ease.InOutSine.Apply(place - index));
    }

    private static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity) =>
        Swings(duration, vibrato, side => punch * (side > 0 ? 1 : -elasticity));

    // The shared random source keeps the look of a shake from ever changing play.
    private static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness)
    {
        return Swings(duration, vibrato, side => strength * new Vector3(Stray(), Stray(), Stray()) * side);

        // Randomness 0 gives 1 on each axis, 90 gives 0 to 1, and 180 gives -1 to 1, so axes may
        // swing against each other.
        float Stray() => MathF.Cos(Random.Shared.NextSingle() * randomness * MathUtil.DegreesToRadians);
    }

    private static Vector3[] Swings(float duration, int vibrato, Func<int, Vector3> swingToSide)
    {
        // Half a second at vibrato 10 gives 4 swings, weighted 1, 0.75, 0.5 and 0.25. The first
        // and last entries stay zero, which brings the motion back to its start.
        int count = Math.Max(1, (int)(duration * vibrato) - 1);
        var swings = new Vector3[count + 2];
        for (int i = 0; i < count; i++)
            swings[i + 1] = swingToSide(i % 2 == 0 ? 1 : -1) * (count - i) / count;
        return swings;
    }
}
