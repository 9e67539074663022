/*
 * Runs a saved game with a window open and counts the frames of two seconds that allocate memory
 * on the test's thread, allowing at most nine.
 */
namespace Kestrun.Game.Tests.Architecture;

public sealed class IdleFrameTests
{
    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        using GameDriver game = new SavedGame(level: 12).OnSlot(0).Start();
        game.RunFor(5);
        game.OpenWindow(T_UIItem.UID.TURRET_VIEW);
        game.RunFor(5);

        // A few frames do change something: countdowns write their texts once a second.
        int allocatingFrames = 0;
        for (int frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Runtime.Tick();
            allocatingFrames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
            // Advanced after the measurement, so its own cost is left out while the countdowns
            // still move on.
            game.Clock.Advance(TimeSpan.FromSeconds(Time.Step));
        }
        Assert.InRange(allocatingFrames, 0, 9);
    }
}
