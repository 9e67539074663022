/*
 * Feeds FramePacer made-up clock times, in seconds, and counts the game steps it grants.
 */
using Kestrun.Platform;

namespace Kestrun.Game.Tests.Platform;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGameKeepsItsSpeedAtAnyDisplayRate(int hertz)
    {
        var pacer = new FramePacer(Time.Step, 0);
        // The frames span 100 seconds with both ends included, so 4500 steps mean 45 a second,
        // with one to spare for rounding.
        var steps = Enumerable.Range(0, hertz * 100 + 1).Sum(frame => pacer.TakeSteps((double)frame / hertz));
        Assert.InRange(steps, 4500, 4501);
    }

    [Fact]
    public void AStallIsNotMadeUpForAndOnlyALongOneIsAGap()
    {
        var pacer = new FramePacer(Time.Step, 0);
        Assert.False(pacer.IsGap(2));
        Assert.Equal(FramePacer.MostStepsAtOnce, pacer.TakeSteps(2));
        // Asked again at the same time, it grants nothing: the steps above the limit are dropped,
        // not owed.
        Assert.Equal(0, pacer.TakeSteps(2));
        Assert.True(pacer.IsGap(60));
    }
}
