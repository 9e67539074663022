namespace Kestrun.Engine.Audio;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

public enum FilterKind
{
    LowPass,
    BandPass,
}

/// <summary>An instrument and the notes that it plays in an <see cref="AudioClip"/>. Times are seconds.</summary>
public sealed class Voice : IChecked
{
    /// <summary>Notes such as "C5 Eb5:2 . C4+E4+G4 220": a name or hertz, ":" and its steps, "." a rest, "+" a chord.</summary>
    [Setting] public string Notes { get; set; } = "C5";

    /// <summary>How each chord of <see cref="Notes"/> is played: "1 3 2:2 all" picks its tones by number.</summary>
    [Setting] public string Figure { get; set; } = "";

    [Setting] public float Step { get; set; } = 0.1f;
    [Setting] public float At { get; set; }
    [Setting] public int Times { get; set; } = 1;

    /// <summary>Semitones.</summary>
    [Setting] public float Transpose { get; set; }

    [Setting] public Wave Wave { get; set; }
    [Setting] public float Gain { get; set; } = 1;
    [Setting] public float Pan { get; set; }
    [Setting] public float Attack { get; set; } = 0.003f;

    /// <summary>The time in which the level falls most of the way to <see cref="Sustain"/>; 0 keeps it up.</summary>
    [Setting] public float Decay { get; set; }

    [Setting] public float Sustain { get; set; }

    /// <summary>The fade after a note's steps are over.</summary>
    [Setting] public float Release { get; set; } = 0.04f;

    /// <summary>Semitones off its pitch at which a note starts; it glides home in about <see cref="Glide"/>.</summary>
    [Setting] public float Bend { get; set; }

    [Setting] public float Glide { get; set; } = 0.04f;

    /// <summary>Depth in semitones and rate in hertz.</summary>
    [Setting] public Vector2 Vibrato { get; set; }

    /// <summary>Frequency modulation: the modulator's ratio to the note, its depth in radians, and that depth's decay.</summary>
    [Setting] public Vector3 Fm { get; set; }

    [Setting] public FilterKind Filter { get; set; }

    /// <summary>Hertz at a note's start and at its end; 0 is no filter.</summary>
    [Setting] public Vector2 Cutoff { get; set; }

    [Setting] public float Resonance { get; set; } = 0.7f;

    /// <summary>The time between echoes, and each one's level against the last.</summary>
    [Setting] public Vector2 Echo { get; set; }

    internal float End => At + Score.Parse(Notes).Sum(note => note.Steps) * Step * Times;

    internal float Tail => Release + Echo.X * Synthesiser.EchoCount;

    public IEnumerable<string> Problems()
    {
        try
        {
            Score.Arrange(this);
            return Step > 0 && Release > 0 && At >= 0 ? [] : ["Step and release must be above 0, and the start not below."];
        }
        catch (FormatException mistake)
        {
            return [mistake.Message];
        }
    }
}
