/*
 * Turns the text of a voice's notes and figure into timed notes. Arrange parses both, walks the
 * chords once per repeat while a step counter runs on, and lets Pick and Hertz turn each tone into
 * a frequency. Synthesiser plays the result, while Voice calls Arrange to check its text, so a
 * word that cannot be read has to surface as the FormatException thrown by Number.
 */
using System.Globalization;

namespace Kestrun.Engine.Audio;

/// <summary>Reads the note patterns of a <see cref="Voice"/>.</summary>
internal static class Score
{
    private const string Scale = "C.D.EF.G.A.B";

    /// <summary>The chords of a pattern, a rest being one without tones. Bar lines are only for the reader.</summary>
    public static List<(string[] Tones, float Steps)> Parse(string pattern) =>
    [
        .. pattern.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Split(':'))
            .Select(word => (word[0] == "." ? [] : word[0].Split('+'), word.Length > 1 ? Number(word[1]) : 1)),
    ];

    /// <summary>Every note that a voice plays, in seconds and hertz.</summary>
    public static List<(double Start, float Length, float Pitch)> Arrange(Voice voice)
    {
        List<(string[] Tones, float Steps)> chords = Parse(voice.Notes), figure = Parse(voice.Figure);
        List<(double, float, float)> notes = [];
        double step = 0;
        foreach ((string[] tones, float steps) in Enumerable.Repeat(chords, voice.Times).SelectMany(pass => pass))
        {
            float done = 0;
            // The figure restarts with each chord and repeats until the chord's steps are used up,
            // the last pick being cut short: a figure of "1:2" on three steps gives lengths 2 and
            // 1. A rest skips the loop but still advances the step.
            for (int i = 0; done < steps && tones.Length > 0; i++)
            {
                (string[] picks, float length) = figure.Count > 0 ? figure[i % figure.Count] : (["all"], steps);
                foreach (string tone in picks.SelectMany(pick => Pick(tones, pick)))
                {
                    float pitch = Hertz(tone) * MathF.Pow(2, voice.Transpose / 12);
                    notes.Add((voice.At + (step + done) * voice.Step, Math.Min(length, steps - done) * voice.Step, pitch));
                }
                done += length;
            }
            step += steps;
        }
        return notes;
    }

    /// <summary>
    /// Numbers past the top tone wrap round: "4" on a three-tone chord gives index 3 % 3 = 0, the
    /// first tone.
    /// </summary>
    private static string[] Pick(string[] tones, string pick) =>
        pick == "all" ? tones : [tones[((int)MathF.Ceiling(Number(pick)) - 1) % tones.Length]];

    private static float Hertz(string tone)
    {
        if (tone is not ([>= 'A' and <= 'G', >= '0' and <= '9'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '9']))
            return Number(tone);
        // Semitones above C4, since a name's place in Scale is its distance from C. "Eb5" gives 4
        // - 1 + 12 = 15, six above A4 at 9, so about 622 Hz.
        int semitone = Scale.IndexOf(tone[0]) + tone[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (tone[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - 9) / 12f);
    }

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && number > 0
            ? number
            : throw new FormatException($"'{text}' is neither a note nor a number above 0.");
}
