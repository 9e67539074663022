namespace Kestrun.Engine.Audio;

/// <summary>
/// A sound or a tune, as a recipe. It is synthesised off the game thread when a mixer first asks for it, so it costs nothing
/// to pack, to load or to play without a device.
/// </summary>
public sealed class AudioClip : Asset, IChecked
{
    private readonly Lazy<Task<ReadOnlyMemory<Vector2>>> rendering;
    private float? length;

    public AudioClip() => rendering = new(() => Task.Run(() => Synthesiser.Render(this)));

    [Setting] public Voice[] Voices { get; set; } = [];

    /// <summary>The level, 0 to 1, that the loudest sample is brought to.</summary>
    [Setting] public float Peak { get; set; } = 0.5f;

    /// <summary>Whether it ends with its last step, what still rings being carried round to its start.</summary>
    [Setting] public bool Seamless { get; set; }

    /// <summary>How much of a small hall is mixed in, 0 to 1.</summary>
    [Setting] public float Reverb { get; set; }

    /// <summary>Seconds.</summary>
    public float Length => length ??= Seamless ? Voices.Select(voice => voice.End).DefaultIfEmpty().Max() : RingingLength;

    internal float RingingLength =>
        Voices.Select(voice => voice.End + voice.Tail).DefaultIfEmpty().Max() + (Reverb > 0 ? Hall.Tail : 0);

    /// <summary>The stereo samples at <see cref="Mixer.SampleRate"/>; the first call starts making them.</summary>
    public Task<ReadOnlyMemory<Vector2>> Render() => rendering.Value;

    public IEnumerable<string> Problems()
    {
        if (Voices.Length == 0)
            yield return "A sound needs a voice.";
        if (Peak is <= 0 or > 1)
            yield return "The peak must be above 0 and at most 1.";
    }
}
