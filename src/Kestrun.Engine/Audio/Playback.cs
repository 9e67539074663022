namespace Kestrun.Engine.Audio;

/// <summary>One clip being played by a <see cref="Mixer"/>. Its public members are safe on any thread.</summary>
public sealed class Playback
{
    /// <summary>The most that the level moves in one sample: any change takes up to 5 ms, and so does not click.</summary>
    private const float MaxGainStep = 200f / Mixer.SampleRate;

    private readonly Task<ReadOnlyMemory<Vector2>> rendering;
    private readonly float pitch;
    private readonly Vector2 balance;
    private volatile bool stopped;
    private double position;
    private float level;

    internal Playback(AudioClip clip, float gain, bool loop, float pitch, float pan)
    {
        Clip = clip;
        rendering = clip.Render();
        Gain = level = gain;
        Loop = loop;
        this.pitch = pitch;
        balance = Balance(pan);
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public float Gain { get; set; }

    public bool IsStopped => stopped;

    public void Stop() => stopped = true;

    internal static Vector2 Balance(float pan) => new(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan));

    /// <summary>Adds its next samples to <paramref name="output"/>; false when it is over.</summary>
    internal bool MixInto(Span<Vector2> output)
    {
        if (stopped && position == 0)
            return false;
        if (!rendering.IsCompletedSuccessfully)
            return !rendering.IsCompleted;

        ReadOnlySpan<Vector2> samples = rendering.Result.Span;
        float goal = stopped ? 0 : Gain;
        foreach (ref Vector2 frame in output)
        {
            if (position >= samples.Length)
            {
                if (!Loop || samples.Length == 0)
                    return false;
                position %= samples.Length;
            }
            int index = (int)position;
            level += Math.Clamp(goal - level, -MaxGainStep, MaxGainStep);
            Vector2 sample = Vector2.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            frame += sample * balance * level;
            position += pitch;
        }
        return !stopped || level > 0;
    }
}
