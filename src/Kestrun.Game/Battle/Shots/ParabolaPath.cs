namespace Kestrun.Game.Battle;

/// <summary>A ballistic arc between two points, and a place on it.</summary>
public sealed class ParabolaPath
{
    public ParabolaPath() { }

    /// <inheritdoc cref="Init"/>
    public ParabolaPath(Vector3 start, Vector3 end, float height, float gravity) => Init(start, end, height, gravity);

    /// <summary>Whether <see cref="time"/> is held between the launch and the landing.</summary>
    public bool isClampStartEnd { get; set; }

    public Vector3 start { get; private set; }

    public Vector3 end { get; private set; }

    public float height { get; private set; }

    public float gravity { get; private set; }

    public float upTime { get; private set; }

    public float downTime { get; private set; }

    public float totalTime => upTime + downTime;

    public Vector3 velocityStart { get; private set; }

    public Vector3 position => GetPosition(time);

    /// <summary>Seconds since the launch.</summary>
    public float time
    {
        get;
        set => field = isClampStartEnd ? Math.Clamp(value, 0, totalTime) : value;
    }

    /// <summary>Builds the arc and goes to its start.</summary>
    /// <param name="height">How far the top lies above the higher end.</param>
    /// <param name="gravity">Negative, since it pulls down.</param>
    public void Init(Vector3 start, Vector3 end, float height, float gravity)
    {
        (this.start, this.end, this.height, this.gravity) = (start, end, height, gravity);
        float top = Math.Max(start.Y, end.Y) + height;
        upTime = MathF.Sqrt(-2 * (top - start.Y) / gravity);
        downTime = MathF.Sqrt(-2 * (top - end.Y) / gravity);
        velocityStart = ((end - start) / totalTime) with { Y = -gravity * upTime };
        time = 0;
    }

    /// <summary>The point at a time; the arc goes on beyond its end.</summary>
    public Vector3 GetPosition(float at)
    {
        if (at == 0)
            return start;
        return at == totalTime ? end : (start + velocityStart * at).Raised(gravity * at * at / 2);
    }
}
