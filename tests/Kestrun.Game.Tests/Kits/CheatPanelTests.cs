/*
 * Starts a saved game at level 7 in a chosen work mode, then checks that the panel's button is
 * hidden in Release and Develop and that the panel works in Debug.
 */
namespace Kestrun.Game.Tests.Kits;

public class CheatPanelTests
{
    private static GameDriver Start(AppConst.WorkModeDef mode) =>
        new SavedGame(7).Start(new DriverOptions { Settings = new GameSettings { WorkMode = mode } });

    [Theory]
    [InlineData(AppConst.WorkModeDef.Release)]
    [InlineData(AppConst.WorkModeDef.Develop)]
    public void PlayersCannotReachIt(AppConst.WorkModeDef mode)
    {
        using GameDriver game = Start(mode);
        SceneObject button = Assert.Single(ObjectQuery.All("MainFightView/GmButton"));
        Assert.False(button.ActiveSelf);
    }

    [Theory]
    [InlineData("9", 9)]
    [InlineData("9999", 7)]
    public void ItAddsItemsAndJumpsOnlyToLevelsThatExist(string typed, int levelAfterRestart)
    {
        using GameDriver game = Start(AppConst.WorkModeDef.Debug);
        // The expected error is announced before the clicks that cause it.
        game.ExpectError(typed == "9" ? "GM设置完关卡要重启游戏" : "not find");
        game.WaitFor("GmButton");
        game.Click("GmButton");
        game.Click("GM/InputField");
        game.Type(typed);
        game.Click($"GM/text={Config.Item[ItemId.Diamond].Cn_Name}");
        game.Click("GM/text=设置关卡");

        game.Restart();
        // The typed text serves as both amount and level: 9999 gives 9999 diamonds, but the level
        // stays at the saved 7.
        Assert.Equal(int.Parse(typed), Player.diamondCount);
        Assert.Equal(levelAfterRestart, Preferences.GetInt("maxLevel", 0));
    }
}
