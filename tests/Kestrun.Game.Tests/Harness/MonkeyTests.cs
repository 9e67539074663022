/*
 * Plays two runs from the same seed for a second each and compares them, after checking that moves
 * were made.
 */
namespace Kestrun.Game.Tests.Harness;

public class MonkeyTests
{
    [Fact]
    public void ASeedRepeatsItsRun()
    {
        MonkeyRun[] runs = [new(seed: 2), new(seed: 2)];
        foreach (MonkeyRun run in runs)
            run.Play(TimeSpan.FromSeconds(1));

        Assert.True(runs[0].Moves > 0);
        Assert.Equal(runs[0].Story, runs[1].Story);
        Assert.Equal(runs[0].Fingerprint, runs[1].Fingerprint);
    }
}
