namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class CodexTests : VisitFixture
{
    [Fact]
    public void OnlyMonstersThatWereMetOpenTheirDetailsOnEitherPage()
    {
        Start();
        List<T_record> met = [.. Config.record.itemData.Values.Where(record => record.Unlock_level <= Level)];
        Player.danganRed = true;
        OpenFromMenu("Codex");
        Assert.Equal(($"{met.Count}", false), (Game.TextOf("LlibraryView/la_num"), Player.danganRed));
        Click("Tile15/go_btn");
        Assert.False(Game.IsShown("MonsterdetailView"));
        AssertOpens("Tile1", met.First(record => record.Record_type == T_record.OrdinaryType));

        Game.Drag(new Vector2(1200, 500), new Vector2(1100, 500));
        Game.RunFor(2);
        Assert.Equal(Game.Find("go_bg22").Position, Game.Find("go_dot").Position);
        AssertOpens("Tile4", met.First(record => record.Record_type == T_record.BossType));

        Click("go_bg11/Area");
        Game.WaitFor("Tile1/go_btn", seconds: 1);
    }

    [Fact]
    public void AShortCodexHidesItsSpareTiles()
    {
        Start();
        while (Config.record.itemData.Count > 1)
            Config.record.itemData.RemoveAt(1);
        Game.ExpectError("A page of the codex has only");
        OpenFromMenu("Codex");

        Assert.Equal("Tile1", Assert.Single(Game.Find("LlibraryView/go_content").Children, tile => tile.ActiveSelf).Name);
    }

    private void AssertOpens(string tile, T_record record)
    {
        Click(tile + "/go_btn");
        Assert.Equal(record.Record_name, Game.TextOf("MonsterdetailView/la_titleText"));
        Assert.Equal(record.Describe2, Game.TextOf("MonsterdetailView/la_monsterdesc"));
        Assert.Equal(record.Record_type == T_record.BossType, Game.IsShown("go_bossicon"));
        Click("MonsterdetailView/go_closeButton");
    }
}
