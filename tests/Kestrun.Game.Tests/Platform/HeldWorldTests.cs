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

    /// <summary>
    /// A window that lets the battle show through is drawn from the frame after its opening, over the picture that the
    /// opening frame held, however often that frame is drawn; one that covers the screen is drawn at once.
    /// </summary>
    [Fact]
    public void AWindowOverTheBattleIsDrawnFromTheFrameAfterItsOpeningAndOneOverTheScreenAtOnce()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        using var taker = new PictureTaker();
        game.RunFor(1);
        using SKBitmap before = taker.Take(Width);
        int pixels = before.Width * before.Height;

        OptionCtrl.Instance.OpenWindow();
        game.Tick();
        using SKBitmap opening = taker.Take(Width);
        using SKBitmap again = taker.Take(Width);
        Assert.InRange(opening.Differing(before), 0, pixels / 10);
        Assert.Equal(0, opening.Differing(again));
        game.Tick();
        using SKBitmap next = taker.Take(Width);
        Assert.True(taker.ShowedHeldWorld);
        Assert.InRange(next.Differing(opening), pixels / 2, pixels);
        UIManager.Instance.GetUI(T_UIItem.UID.OPTION_VIEW)!.OnClose();

        // The shop's backdrop is known to hide the screen once its raster is made; the shop is then drawn in the frame of its
        // opening.
        game.RunFor(1);
        ShopCtrl.Instance.OpenWindow();
        for (int frame = 0; frame < 3; frame++)
        {
            game.Tick();
            taker.Draw(Width);
        }
        Assert.True(taker.WorldWasHidden);
        UIManager.Instance.GetUI(T_UIItem.UID.SHOP_VIEW)!.OnClose();
        game.RunFor(1);
        taker.Draw(Width);
        ShopCtrl.Instance.OpenWindow();
        game.Tick();
        taker.Draw(Width);
        Assert.True(taker.WorldWasHidden);
    }
}
