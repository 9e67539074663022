/*
 * Opens windows over a running battle and draws each moment twice, with and without the parts that
 * the window hides. The two pictures must be equal, and the world must count as hidden just under
 * the windows that cover the screen.
 */
using SkiaSharp;
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Platform;

public sealed class HiddenWorldTests
{
    private const int Width = 640;

    /// <summary>
    /// The flag tells whether the window covers the whole screen. Each name also needs its case in
    /// Open.
    /// </summary>
    public static TheoryData<string, bool> Windows => new()
    {
        { nameof(ShopCtrl), true },
        { nameof(TurretCtrl), true },
        { nameof(TechnologyShowCtrl), true },
        { nameof(OptionCtrl), false },
        { nameof(LlibraryCtrl), false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AWindowOverTheWholeScreenHidesTheWorldAndLeavingOutWhatItHidesChangesNoPixel(string opener, bool covers)
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.Fight(hitPoints: 1000, zeros: 3, gaps: [30, 30, 30]);
        using var taker = new PictureTaker();
        game.RunFor(1);
        taker.Draw(Width);

        Open(opener);
        game.Tick();
        // The frame of the opening, one of its window's pop-in, and one after it.
        foreach (double seconds in new[] { 0, 0.1, 1 })
        {
            // The times add up: the pictures show 0, 0.1 and 1.1 seconds after the tick above.
            game.RunFor(seconds);
            // The game does not move on between the two pictures, so any difference comes from
            // leaving things out.
            taker.LeavesOutHidden = false;
            using SKBitmap whole = taker.Take(Width);
            taker.LeavesOutHidden = true;
            using SKBitmap leftOut = taker.Take(Width);
            Assert.Equal(0, whole.Differing(leftOut));
        }
        // Tells of the last picture taken, the one that left out what is hidden.
        Assert.Equal(covers, taker.WorldWasHidden);
    }

    private static void Open(string opener)
    {
        switch (opener)
        {
            case nameof(ShopCtrl): ShopCtrl.Instance.OpenWindow(); break;
            case nameof(TurretCtrl): TurretCtrl.Instance.OpenWindow(); break;
            case nameof(TechnologyShowCtrl): TechnologyShowCtrl.Instance.OpenWindow(); break;
            case nameof(OptionCtrl): OptionCtrl.Instance.OpenWindow(); break;
            // A name without a case of its own ends up here too, and would test the wrong window
            // without a word.
            default: LlibraryCtrl.Instance.OpenWindow(); break;
        }
    }
}
