namespace Kestrun.Engine.Audio;

/// <summary>Reverberation: four damped delay lines that feed each other.</summary>
internal static class Hall
{
    /// <summary>Seconds after which it has died away.</summary>
    public const float Tail = 0.9f;

    private const float Feedback = 0.74f;
    private const float Brightness = 0.45f;

    public static void Apply(Vector2[] samples, float amount)
    {
        // Prime lengths keep the echoes from lining up into a pitch.
        float[] a = new float[1049], b = new float[1427], c = new float[1783], d = new float[2203];
        Vector4 heard = default;
        for (int i = 0; i < samples.Length; i++)
        {
            var delayed = new Vector4(a[i % a.Length], b[i % b.Length], c[i % c.Length], d[i % d.Length]);
            heard = Vector4.Lerp(heard, delayed, Brightness);
            Vector4 fed = (heard - new Vector4(Vector4.Sum(heard) / 2)) * Feedback;
            a[i % a.Length] = fed.Y + samples[i].X;
            b[i % b.Length] = fed.Z + samples[i].Y;
            c[i % c.Length] = fed.W - samples[i].X;
            d[i % d.Length] = fed.X - samples[i].Y;
            samples[i] += new Vector2(heard.X + heard.W, heard.Y + heard.Z) * (amount / 2);
        }
    }
}
