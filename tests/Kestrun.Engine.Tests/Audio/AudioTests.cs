/*
 * Checks audio without a sound card, by running game time or by reading samples straight from a
 * mixer. The tests share one test clip, a steady hum one second long that peaks at 0.5, so lengths
 * and levels follow by simple arithmetic. A clip is rendered before the mixer plays it, and each
 * read of the mixer moves its playback on by one second.
 */
namespace Kestrun.Engine.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void WithoutADeviceAClipEndsOnTimeAndALoopWhenDisabled()
    {
        // No mixer is provided here, so the ends come from game time alone. At pitch 2 the
        // one-second clip lasts 0.5 s: still playing at 0.45 s, over at 0.55 s.
        using var runtime = new Runtime();
        var speaker = new SceneObject("speaker");
        AudioSource once = speaker.Add(new AudioSource { Clip = Hum(), Pitch = 2, PlayOnWake = true });
        AudioSource loop = speaker.Add(new AudioSource { Clip = Hum(), Loop = true, PlayOnWake = true });
        runtime.Run(0.45f);
        Assert.True(once.IsPlaying);
        runtime.Run(0.1f);
        Assert.False(once.IsPlaying);
        runtime.Run(3);
        Assert.True(loop.IsPlaying);
        speaker.SetActive(false);
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public async Task ASourcesVolumeAndStopReachTheMix()
    {
        AudioClip clip = await Rendered(Hum());
        using var runtime = new Runtime();
        Mixer mixer = runtime.Provide(new Mixer());
        AudioSource source = new SceneObject("speaker").Add(new AudioSource { Clip = clip, Loop = true, PlayOnWake = true });
        Assert.Equal(0.5f, PeakOfNextSecond(mixer), 0.01f);
        // The second in which a change falls is read and dropped, so that only the settled level
        // is measured: 0.5 times 0.5 gives 0.25.
        source.Volume = 0.5f;
        PeakOfNextSecond(mixer);
        Assert.Equal(0.25f, PeakOfNextSecond(mixer), 0.01f);
        source.Stop();
        PeakOfNextSecond(mixer);
        Assert.Equal(0, PeakOfNextSecond(mixer));
    }

    [Fact]
    public async Task ADozenOfOneClipAreAsLoudAsThreeAndNothingClips()
    {
        var mixer = new Mixer();
        AudioClip coin = await Rendered(Hum());
        // Each play peaks at 0.5 * 0.2 = 0.1, so 0.3 means that twelve sound like three.
        for (int i = 0; i < 12; i++)
            mixer.Play(coin, gain: 0.2f);
        Assert.Equal(0.3f, PeakOfNextSecond(mixer), 0.01f);

        // Eight separate clips escape the limit on a single clip and would add up to 4, yet the
        // peak must stay within 1.
        for (int i = 0; i < 8; i++)
            mixer.Play(await Rendered(Hum()));
        Assert.InRange(PeakOfNextSecond(mixer), 0.8f, 1);
    }

    [Theory]
    [InlineData("A4", "", 440)]
    [InlineData("F#2", "", 92.5)]
    [InlineData("Bb3", "", 233)]
    [InlineData("C4+E4+1000", "3", 1000)]
    public async Task ANoteSoundsAtItsPitch(string notes, string figure, float hertz)
    {
        // The clip lasts one second, so its count of upward zero crossings is its frequency in
        // hertz.
        Vector2[] samples = (await Hum(notes, figure).Render()).ToArray();
        Assert.Equal(hertz, samples.Zip(samples.Skip(1)).Count(pair => pair is { First.X: < 0, Second.X: >= 0 }), 1.5f);
    }

    [Fact]
    public async Task ASeamlessClipCarriesItsTailRoundToItsStart()
    {
        // The rest and the note fill one second, and the note's release of 0.3 s runs past the
        // end. It must be heard at the start, where the rest alone would be silent.
        var clip = new AudioClip { Seamless = true, Voices = [new Voice { Notes = ". A3", Step = 0.5f, Release = 0.3f }] };
        Vector2[] samples = (await clip.Render()).ToArray();
        Assert.Equal(Mixer.SampleRate, samples.Length);
        Assert.Equal(samples[^1].X, samples[0].X, 0.02f);
        Assert.True(samples.Take(500).Max(sample => sample.X) > 0.4f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C4:0")]
    [InlineData("C4+")]
    public void AMistakeInTheNotesIsReported(string notes) => Assert.Single(new Voice { Notes = notes }.Problems());

    private static AudioClip Hum(string notes = "A3", string figure = "") =>
        new() { Voices = [new Voice { Notes = notes, Figure = figure, Step = 0.99f, Release = 0.01f }] };

    private static async Task<AudioClip> Rendered(AudioClip clip)
    {
        await clip.Render();
        return clip;
    }

    private static float PeakOfNextSecond(Mixer mixer)
    {
        float[] samples = new float[Mixer.SampleRate * Mixer.Channels];
        mixer.Read(samples);
        return samples.Max(Math.Abs);
    }
}
