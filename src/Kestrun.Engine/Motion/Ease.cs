namespace Kestrun.Engine.Motion;

/// <summary>How a change is spread over its time: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,

    /// <summary>Stays at the start and jumps at the end.</summary>
    Hold,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    /// <summary>The share of the change made at share <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
            return MathUtil.Clamp01(t);
        if (ease is Ease.Linear or Ease.Hold)
            return ease == Ease.Linear ? t : 0;

        // The members come in threes, and the second and third are mirrorings of the first.
        int form = (ease - Ease.InSine) % 3;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => Math.Abs(MathF.Cos((1 - t) * (1 - t / 2) * 3.5f * MathF.PI)) * t * t,
    };
}
