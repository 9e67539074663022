namespace Kestrun.Engine.Motion;

/// <summary>Tweens of a widget's look. Their target is the component, so <c>KillTweens</c> on its object spares them.</summary>
public static class WidgetTweens
{
    public static void KillTweens(this Component target, bool complete = false) => Tween.KillAll(target, complete);

    public static Tween FadeTo(this Visual target, float alpha, float duration) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, alpha, duration).WithTarget(target);

    public static Tween FadeTo(this FadeGroup target, float alpha, float duration) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, alpha, duration).WithTarget(target);

    public static Tween FillTo(this Image target, float amount, float duration) =>
        Tween.To(() => target.FillAmount, value => target.FillAmount = value, amount, duration).WithTarget(target);
}
