/*
 * Checks the codex window against the record table: which monsters can be opened, what their
 * details say, how a short table is shown, and that a copy filled ahead matches a real opening.
 * Tests change the table or the player's data after Start and before the window opens, because the
 * opening is what reads them. AssertOpens does one round trip from a tile to the details and back.
 */
namespace Kestrun.Game.Tests.Screens.Economy;

public sealed class CodexTests : VisitFixture
{
    [Fact]
    public void OnlyMonstersThatWereMetOpenTheirDetailsOnEitherPage()
    {
        Start();
        // Records are met when their unlock level is no higher than Level. Table order is kept, so
        // the first ordinary one is expected on Tile1 and the first boss on the second page's
        // Tile4.
        List<T_record> met = [.. Config.record.itemData.Values.Where(record => record.Unlock_level <= Level)];
        Player.danganRed = true;
        OpenFromMenu("Codex");
        Assert.Equal(($"{met.Count}", false), (Game.TextOf("LlibraryView/la_num"), Player.danganRed));
        Click("Tile15/go_btn");
        Assert.False(Game.IsShown("MonsterdetailView"));
        AssertOpens("Tile1", met.First(record => record.Record_type == T_record.OrdinaryType));

        // Dragging a hundred units to the left turns to the second page, and the dot must come to
        // rest on that page's marker.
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
        // Removing at index 1 keeps the first record and shortens the table until it alone is
        // left.
        while (Config.record.itemData.Count > 1)
            Config.record.itemData.RemoveAt(1);
        Game.ExpectError("A page of the codex has only");
        OpenFromMenu("Codex");

        Assert.Equal("Tile1", Assert.Single(Game.Find("LlibraryView/go_content").Children, tile => tile.ActiveSelf).Name);
    }

    /// <summary>
    /// The unseen copy made at loading is filled as an opening fills the codex, so that the renderer has the same monsters'
    /// pictures ready, and the copy leaves the save alone: the opening's clearing of the codex's notice is not part of it.
    /// </summary>
    [Fact]
    public void AnUnseenCopyShowsTheMonstersOfTheOpeningAndLeavesTheSaveAlone()
    {
        Start();
        Player.danganRed = true;
        long revision = Preferences.Store.Revision;
        T_UIItem row = Config.UIItem.GetData(T_UIItem.UID.LLIBRARY_VIEW)!;
        // The asset's name is its path without the bundle's part: a bundle "a" with a path "a/b"
        // gives "b".
        SceneObject template = CoreMgr.assetBundle.LoadGameObject(BundleName.WindowPrefix + row.Assetbundle,
            row.Res.Replace(row.Assetbundle + "/", ""))!;
        SceneObject copy = template.Clone(UIManager.Instance.GetChildLayer);
        copy.Add<Rehearsal>();
        LlibraryView.Rehearse(copy);
        // The revision catches a write to any setting in the store, which the notice alone would
        // not show.
        Assert.Equal((true, revision), (Player.danganRed, Preferences.Store.Revision));

        OpenFromMenu("Codex");
        foreach (string picture in (string[])["go_activeObject/sp_showicon", "go_disactiveObject/sp_shadowicon"])
        {
            // Tiles are compared in order, by whether they are active and by the name of their
            // picture, once for the shown icon and once for the shadow.
            Assert.Equal(Pictures(Game.Find("LlibraryView/go_content")), Pictures(copy.Find("bg/go_ScrollView/go_content")!));
            IEnumerable<(bool, string?)> Pictures(SceneObject tiles) => tiles.Children
                .Select(tile => (tile.ActiveSelf, tile.Find(picture)?.Get<Image>()?.Sprite?.Name));
        }
        // Two lists without pictures would be equal as well, so at least one tile of the copy must
        // really carry a monster's picture.
        Assert.Contains(copy.Find("bg/go_ScrollView/go_content")!.Children,
            tile => tile.Find("go_activeObject/sp_showicon")?.Get<Image>()?.Sprite?.Name.StartsWith("monster_") == true);
        copy.Destroy();
    }

    /// <summary>
    /// Closes the details again at the end, so that the caller is back at the codex for its next
    /// click. The boss icon must be shown for a boss and hidden for others.
    /// </summary>
    private void AssertOpens(string tile, T_record record)
    {
        Click(tile + "/go_btn");
        Assert.Equal(record.Record_name, Game.TextOf("MonsterdetailView/la_titleText"));
        Assert.Equal(record.Describe2, Game.TextOf("MonsterdetailView/la_monsterdesc"));
        Assert.Equal(record.Record_type == T_record.BossType, Game.IsShown("go_bossicon"));
        Click("MonsterdetailView/go_closeButton");
    }
}
