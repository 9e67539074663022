using System.Runtime.InteropServices;
using SkiaSharp;
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Platform;

public sealed class HeldWorldTests
{
    private const int Width = 640;

    [Fact]
    public void TheWorldHeldUnderAWindowLooksAsItWasDrawn()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.Fight(hitPoints: 1000, zeros: 3, gaps: [30, 30, 30]);
        game.RunFor(1.5);
        using var taker = new PictureTaker();
        taker.Draw(Width);

        // The frame in which the window opens draws the world, monsters, effects and all, and holds its picture.
        OptionCtrl.Instance.OpenWindow();
        game.Tick();
        using SKBitmap drawn = taker.Take(Width);
        Assert.False(taker.ShowedHeldWorld);
        using SKBitmap held = taker.Take(Width);
        Assert.True(taker.ShowedHeldWorld);

        ReadOnlySpan<uint> a = MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan());
        ReadOnlySpan<uint> b = MemoryMarshal.Cast<byte, uint>(held.GetPixelSpan());
        int differing = 0;
        for (int i = 0; i < a.Length; i++)
            differing += a[i] != b[i] ? 1 : 0;
        Assert.Equal(0, differing);
    }
}
