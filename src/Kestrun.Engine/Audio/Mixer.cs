using System.Runtime.InteropServices;

namespace Kestrun.Engine.Audio;

/// <summary>
/// Sums what is playing into one stereo stream that never clips. A host with a sound device provides one to the runtime and
/// calls <see cref="Read"/> from the device's thread; without one, nothing is synthesised or mixed.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>How often one clip sounds at once; a further start ends the oldest, so a heap of coins is not a roar.</summary>
    private const int MaxCopies = 3;

    private const float Ceiling = 0.95f;

    /// <summary>The share of its reduction that the limiter gives back in each sample.</summary>
    private const float Recovery = 8f / SampleRate;

    private readonly Lock gate = new();
    private readonly List<Playback> playing = [];
    private float limiterGain = 1;

    /// <summary>Starts a clip; <paramref name="pan"/> runs from -1, left, to 1.</summary>
    public Playback Play(AudioClip clip, float gain = 1, bool loop = false, float pitch = 1, float pan = 0)
    {
        var playback = new Playback(clip, gain, loop, pitch, pan);
        lock (gate)
        {
            int copies = 1;
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                if (playing[i].Clip == clip && !playing[i].IsStopped && ++copies > MaxCopies)
                    playing[i].Stop();
            }
            playing.Add(playback);
        }
        return playback;
    }

    /// <summary>Fills <paramref name="samples"/> with the next stretch of the stream, left and right interleaved.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        Span<Vector2> frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (gate)
        {
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                if (!playing[i].MixInto(frames))
                    playing.RemoveAt(i);
            }
            Limit(frames);
        }
    }

    private void Limit(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            limiterGain += (1 - limiterGain) * Recovery;
            float peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            frame *= limiterGain;
        }
    }
}
