/*
 * Checks that FirstOpenings.Prepare leaves no trace: the preferences as JSON, their revision and
 * the number of windows are taken before the call and compared after it and one tick.
 */
namespace Kestrun.Game.Tests.Framework;

public sealed class FirstOpeningsTests : IDisposable
{
    private readonly GameDriver game = FrameworkGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheWorkDoneAheadOfTheWindowsLeavesTheGameAsItWas()
    {
        // A played save: the shop's cards rolled and one of them bought.
        Player.refreshShopTimeStamp = 1_000;
        Player.AddTechShowData(Config.science.itemData.Keys.First(), 0);
        Player.AddTechShowOutData(0);
        string saved = Preferences.Store.ToJson();
        // The JSON alone cannot show a change that was made and then undone, so the revision is
        // compared too.
        long revision = Preferences.Store.Revision;
        int windows = UIManager.Instance.UIList.Count;

        FirstOpenings.Prepare([BundleName.WindowPrefix + "shop"]);
        game.Tick();

        Assert.Equal(revision, Preferences.Store.Revision);
        Assert.Equal(saved, Preferences.Store.ToJson());
        Assert.Equal(windows, UIManager.Instance.UIList.Count);
    }
}
