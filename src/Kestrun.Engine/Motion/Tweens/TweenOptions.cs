namespace Kestrun.Engine.Motion;

/// <summary>Chainable settings of a tween or sequence.</summary>
public static class TweenOptions
{
    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>. A sequence has no ease; its children do.</summary>
    public static Tween WithEase(this Tween tween, Ease ease)
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays it <paramref name="count"/> times or <see cref="Tween.Forever"/>; a yoyo goes there and back.</summary>
    public static T WithLoops<T>(this T tween, int count, bool yoyo = false) where T : Tween
    {
        tween.Loops = count == 0 ? 1 : count;
        tween.IsYoyo = yoyo;
        return tween;
    }

    /// <summary>Ties it to a target: it can be killed by it, and ends when that is destroyed.</summary>
    public static T WithTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }
}
