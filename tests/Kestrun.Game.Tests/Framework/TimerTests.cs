/*
 * Checks on which frames timers fire by stepping a real Runtime by hand. The constructor adds the
 * TimerManager, the tests schedule through its static methods, Tick advances the frames, and Fire
 * notes the current frame in firedAt. One second lasts 45 frames here, which is where the expected
 * numbers come from.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class TimerTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<long> firedAt = [];

    public TimerTests() => new SceneObject("Timers").Add<TimerManager>();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// A loop of 3 runs three times, 0 runs once, and -1 goes on, so one timer is left. An interval
    /// of 0 does not fire and stays registered, while 0.001 s is due several times a frame but
    /// fires once in each.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, new long[] { 45, 90, 135 }, 0)]
    [InlineData(1f, 0, new long[] { 45 }, 0)]
    [InlineData(1f, -1, new long[] { 45, 90, 135, 180 }, 1)]
    [InlineData(0f, 3, new long[0], 1)]
    [InlineData(0.001f, 3, new long[] { 1, 2, 3 }, 0)]
    public void ARepeatingTimerFiresAtMostOnceAFrame(float interval, int loop, long[] frames, int left)
    {
        TimerManager.runTimeUpdate(interval, Fire, loop);

        Tick(200);

        Assert.Equal(frames, firedAt);
        Assert.Equal(left, TimerManager.instance.Count);
    }

    [Fact]
    public void PausingAndAStoppedTimeScaleHoldATimerButNotAFrameTimer()
    {
        long id = TimerManager.runTimeOnce(1, Fire);
        Tick(20);
        TimerManager.PauseTimer(id);
        Tick(100);
        TimerManager.ContinueAllTimers();
        Time.Scale = 0;
        long counter = TimerManager.RunEveryFrames(60, Fire);
        Tick(100);
        TimerManager.RemoveTimer(counter);
        Time.Scale = 1;
        Tick(100);

        // The timer has run 20 of its 45 frames when it is paused at frame 20; it stands still
        // until frame 220, then needs 25 more: 245. The frame timer ignores the zero scale: 120 +
        // 60 = 180.
        Assert.Equal([180, 245], firedAt);
    }

    [Fact]
    public void ARemovedTimerNeverFiresAndItsSuccessorWaitsForTheNextFrame()
    {
        long victim = 0;
        TimerManager.runTimeOnce(0, () =>
        {
            TimerManager.RemoveTimer(victim);
            TimerManager.runTimeOnce(0, Fire);
        });
        victim = TimerManager.runTimeOnce(0, () => firedAt.Add(-1));

        Tick(3);

        Assert.Equal([2], firedAt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ATimerThatReplacesItselfLeavesItsSuccessorWhole(int loop)
    {
        long id = 0;
        // With loop 1 the callback removes a timer on its last run, with loop 5 one that has runs
        // left.
        id = TimerManager.runTimeUpdate(1, () =>
        {
            TimerManager.RemoveTimer(id);
            TimerManager.runTimeUpdateWithParam(1, _ => Fire(), null, 2);
        }, loop);

        Tick(300);

        Assert.Equal([90, 135], firedAt);
    }

    private void Fire() => firedAt.Add(Time.Frame);

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
            runtime.Tick();
    }
}
