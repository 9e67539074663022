/*
 * Mixes the notes of a clip's voices into one buffer long enough for the ringing after the last
 * step, then adds reverb, folds the excess back and scales the result. Add gets the notes from
 * Score and their samples from Tone, and places each with its echoes. AudioClip runs Render on a
 * worker task and keeps the result.
 */
namespace Kestrun.Engine.Audio;

/// <summary>Turns an <see cref="AudioClip"/>'s recipe into stereo samples, the same every time.</summary>
internal static class Synthesiser
{
    public const int EchoCount = 3;

    public static ReadOnlyMemory<Vector2> Render(AudioClip clip)
    {
        var samples = new Vector2[SampleAt(clip.RingingLength)];
        foreach (Voice voice in clip.Voices)
            Add(voice, samples);
        if (clip.Reverb > 0)
            Hall.Apply(samples, clip.Reverb);

        int count = SampleAt(clip.Length);
        // Runs only for a seamless clip, whose length leaves out the ringing: with a count of 100,
        // sample 250 lands on 50. It follows the hall so that reverb is carried round too, and
        // precedes Normalise because the sums can raise the peak.
        for (int i = count; i < samples.Length; i++)
            samples[i % count] += samples[i];
        Memory<Vector2> kept = samples.AsMemory(0, count);
        Normalise(kept.Span, clip.Peak);
        return kept;
    }

    private static int SampleAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    private static void Add(Voice voice, Vector2[] samples)
    {
        // A tune has thousands of notes but only a few different ones.
        Dictionary<(float, float), float[]> made = [];
        foreach ((double start, float length, float pitch) in Score.Arrange(voice))
        {
            if (!made.TryGetValue((pitch, length), out float[]? note))
                made[(pitch, length)] = note = Tone.Render(voice, pitch, length);
            for (int echo = 0; echo <= (voice.Echo.X > 0 ? EchoCount : 0); echo++)
            {
                // Echoes alternate sides, starting on the right: 0.5, -0.5, 0.5.
                float pan = echo == 0 ? voice.Pan : echo % 2 - 0.5f;
                Vector2 gain = Playback.Balance(pan) * MathF.Pow(voice.Echo.Y, echo);
                int first = SampleAt(start + echo * voice.Echo.X);
                for (int i = 0; i < note.Length && first + i < samples.Length; i++)
                    samples[first + i] += gain * note[i];
            }
        }
    }

    private static void Normalise(Span<Vector2> samples, float peak)
    {
        // The tiny floor keeps a silent clip from dividing by zero.
        var loudest = new Vector2(1e-6f);
        foreach (Vector2 sample in samples)
            loudest = Vector2.Max(loudest, Vector2.Abs(sample));
        float gain = peak / Math.Max(loudest.X, loudest.Y);
        foreach (ref Vector2 sample in samples)
            sample *= gain;
    }
}
