namespace Kestrun.Engine.Motion;

public abstract partial class Tween
{
    /// <summary>Tweens any number from what <paramref name="get"/> gives at the start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, (start, t) => t == 1 ? end : start + (end - start) * t, duration);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(get, set, (start, t) => Vector3.Lerp(start, end, t), duration);

    /// <summary>Runs <paramref name="callback"/> once, after some seconds of game time.</summary>
    public static Tween After(float seconds, Action callback) => new Sequence().AppendInterval(seconds).OnComplete(callback);

    /// <summary>Kills every tween of a target. Those inside a sequence belong to the sequence and go on.</summary>
    public static void KillAll(object target, bool complete = false) => Runtime.Current.Get<TweenRunner>().Kill(target, complete);
}
