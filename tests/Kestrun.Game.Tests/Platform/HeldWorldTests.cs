using SkiaSharp;
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Platform;

public sealed class HeldWorldTests
{
    private const int Width = 640;

    [Fact]
    public void TheWorldHeldUnderAWindowLooksAsItWasDrawnAndIsNotKeptPastIt()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.Fight(hitPoints: 1000, zeros: 3, gaps: [30, 30, 30]);
        using var taker = new PictureTaker();
        for (int opening = 0; opening < 2; opening++)
        {
            game.RunFor(1);
            taker.Draw(Width);

            // The frame in which the window opens draws the world, monsters, effects and all, and holds its picture.
            OptionCtrl.Instance.OpenWindow();
            game.Tick();
            using SKBitmap drawn = taker.Take(Width);
            Assert.False(taker.ShowedHeldWorld);
            using SKBitmap held = taker.Take(Width);
            Assert.True(taker.ShowedHeldWorld);
            Assert.Equal(0, drawn.Differing(held));
            UIManager.Instance.GetUI(T_UIItem.UID.OPTION_VIEW)!.OnClose();
        }
    }
}
