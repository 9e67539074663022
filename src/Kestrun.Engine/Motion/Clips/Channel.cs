/*
 * Samples a list of keys at a clip position and writes the result through a setter. ClipDriver
 * calls Show as it advances and Release as it changes clips.
 */
namespace Kestrun.Engine.Motion;

/// <summary>One list of keys tied to the value that it drives.</summary>
internal abstract class Channel
{
    public abstract void Show(float time, float clipLength);

    /// <summary>Puts the value back to rest.</summary>
    public abstract void Release();
}

internal sealed class Channel<T>(Track track, Keyframe<T>[] keys, Func<T, T, float, T> blend, Action<T> set, T rest) : Channel
    where T : struct
{
    public override void Show(float time, float clipLength)
    {
        if (track.Phase != 0 && clipLength > 0)
            time = MathUtil.Repeat(time + track.Phase * clipLength, clipLength);
        int next = 0;
        // Needs keys in time order, and at least one. With keys at 1 and 3, time 2 stops at next =
        // 1 and is halfway before easing, while time 3 holds the last value.
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
        {
            set(keys[Math.Max(0, next - 1)].Value);
            return;
        }

        Keyframe<T> from = keys[next - 1], to = keys[next];
        set(blend(from.Value, to.Value, (to.Ease ?? track.Ease).Apply((time - from.Time) / (to.Time - from.Time))));
    }

    public override void Release() => set(rest);
}
