namespace Kestrun.Engine;

/// <summary>The small operations that <c>System.Numerics</c> lacks.</summary>
public static class MathUtil
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>, with <paramref name="t"/> held within 0 to 1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The value wrapped into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest signed turn between two angles in degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxDistance || distance == 0 ? to : from + (to - from) / distance * maxDistance;
    }

    /// <summary>One frame of a critically damped spring, which comes to rest on the goal in about the smoothing time.</summary>
    /// <param name="velocity">The spring's state, which the caller keeps between frames.</param>
    public static Vector3 SmoothDamp(
        Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = Math.Max(smoothTime, 1e-4f);
        float stiffness = 2 / smoothTime;
        Vector3 goal = MoveTowards(from, to, maxSpeed * smoothTime);
        Vector3 gap = from - goal;
        Vector3 drift = (velocity + gap * stiffness) * Time.Delta;
        float decay = MathF.Exp(-stiffness * Time.Delta);
        velocity = (velocity - drift * stiffness) * decay;
        return goal + (gap + drift) * decay;
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 from, Vector2 to, ref Vector2 velocity, float smoothTime, float maxSpeed)
    {
        var state = new Vector3(velocity, 0);
        Vector3 result = SmoothDamp(new Vector3(from, 0), new Vector3(to, 0), ref state, smoothTime, maxSpeed);
        velocity = state.XY();
        return result.XY();
    }

    /// <summary>The unsigned angle between two directions in degrees; 0 when either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * RadiansToDegrees;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : default;

    /// <summary>The value at <paramref name="t"/>, 0 to 1, on straight lines between evenly spaced keys.</summary>
    internal static float Curve(float[] keys, float t)
    {
        float at = t * (keys.Length - 1);
        return float.Lerp(keys[(int)at], keys[Math.Min((int)at + 1, keys.Length - 1)], at % 1);
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>A number from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
