/*
 * Renders a note as a mono array that Oscillate fills and that the filter and envelope then
 * rewrite in place. The result depends only on the voice, pitch and length, which lets Synthesiser
 * reuse it for equal notes. Panning and echoes are applied there, not here.
 */
namespace Kestrun.Engine.Audio;

/// <summary>Makes the samples of one note: oscillator, then filter, then envelope.</summary>
internal static class Tone
{
    private const float SampleTime = 1f / Mixer.SampleRate;

    public static float[] Render(Voice voice, float pitch, float length)
    {
        float[] samples = new float[(int)((length + voice.Release) * Mixer.SampleRate)];
        Oscillate(samples, voice, pitch);
        if (voice.Cutoff.X > 0)
            Filter(samples, voice);
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * SampleTime;
            float rise = time < voice.Attack ? time / voice.Attack : 1;
            // Stays at 1 until the note's length is over, then falls to 0 across the release, and
            // is squared below: halfway through, 0.5 becomes 0.25. Release must be above 0, as
            // Voice.Problems demands, because it divides here.
            float fade = 1 - Math.Max(0, time - length) / voice.Release;
            samples[i] *= voice.Gain * rise * float.Lerp(voice.Sustain, 1, Fall(time, voice.Decay)) * fade * fade;
        }
        return samples;
    }

    /// <summary>
    /// Falls from 1 to about 0.37 after one decay time. A decay of 0 gives a constant 1, so the
    /// level, bend or modulation that it scales does not fade.
    /// </summary>
    private static float Fall(float time, float decay) => decay > 0 ? MathF.Exp(-time / decay) : 1;

    private static void Oscillate(float[] samples, Voice voice, float pitch)
    {
        // Seeded from the pitch, so that a noise note comes out the same at each rendering.
        var noise = new Random((int)pitch);
        double cycles = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * SampleTime;
            float vibrato = voice.Vibrato.X * MathF.Sin(MathF.Tau * voice.Vibrato.Y * time);
            float semitones = voice.Bend * Fall(time, voice.Glide) + vibrato;
            float advance = pitch * float.Exp2(semitones / 12) * SampleTime;
            // The phase is summed in cycles rather than computed from the time, so a bend or
            // vibrato changes the speed without a jump in the wave. The modulation depth is in
            // radians, hence the division by Tau.
            double modulated = cycles + voice.Fm.Y * Fall(time, voice.Fm.Z) * Math.Sin(Math.Tau * cycles * voice.Fm.X) / Math.Tau;
            float phase = (float)(modulated - Math.Floor(modulated));
            samples[i] = voice.Wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase),
                Wave.Triangle => 1 - 4 * Math.Abs((phase + 0.25f) % 1 - 0.5f),
                Wave.Square => (Saw(phase, advance) - Saw((phase + 0.5f) % 1, advance)) * 0.7f,
                Wave.Saw => Saw(phase, advance),
                _ => noise.Range(-1, 1),
            };
            cycles += advance;
        }
    }

    /// <summary>A ramp whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float phase, float advance)
    {
        // At phase 0 the correction is +1 on a ramp value of -1, so the wave passes through 0 at
        // its jump.
        float after = Math.Max(0, 1 - phase / advance), before = Math.Max(0, 1 - (1 - phase) / advance);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A two-pole state-variable filter, in the form that stays stable while its cutoff sweeps.</summary>
    private static void Filter(float[] samples, Voice voice)
    {
        float damping = 1 / voice.Resonance, bandState = 0, lowState = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Sweeps by equal ratios: from 400 to 1600 Hz, the midpoint is 800.
            float cutoff = voice.Cutoff.X * MathF.Pow(voice.Cutoff.Y / voice.Cutoff.X, (float)i / samples.Length);
            // The cap, 19845 Hz at this sample rate, keeps the tangent short of its pole at 0.5.
            float g = MathF.Tan(MathF.PI * Math.Min(cutoff * SampleTime, 0.45f));
            float band = (bandState + g * (samples[i] - lowState)) / (1 + g * (g + damping));
            float low = lowState + g * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            samples[i] = voice.Filter == FilterKind.LowPass ? low : band;
        }
    }
}
