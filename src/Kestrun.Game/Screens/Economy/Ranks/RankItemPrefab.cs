/*
 * Draws one leaderboard entry into a list cell that may be used for different rows. Both boards
 * share SetData and differ only in how they describe the ranked value: as formatted level text or
 * as a bare number.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>One row of a leaderboard. The first three places wear medals.</summary>
public sealed class RankItemPrefab : Component
{
    [Setting] public SceneObject rank1 { get; set; } = null!;
    [Setting] public SceneObject rank2 { get; set; } = null!;
    [Setting] public SceneObject rank3 { get; set; } = null!;
    [Setting] public SceneObject rankNormal { get; set; } = null!;
    [Setting] public Label txt_rank { get; set; } = null!;
    [Setting] public Label txt_name { get; set; } = null!;
    [Setting] public Label txt_desc { get; set; } = null!;

    public static string LevelText(RankItemData row) => Config.tips.Format(T_tips.UID.tips_rank_personal, row.what);

    public void SetDataLevel(RankItemData? row) => SetData(row, LevelText);

    public void SetDataPower(RankItemData? row) => SetData(row, static entry => $"{entry.what}");

    public void ShowRank(int place)
    {
        rank1.SetActive(place == 1);
        rank2.SetActive(place == 2);
        rank3.SetActive(place == 3);
        // Exactly one of the four objects is on: place 2 shows only rank2, while 0 or 57 shows
        // rankNormal with the number written out.
        rankNormal.SetActive(place is < 1 or > 3);
        if (rankNormal.ActiveSelf)
            txt_rank.Text = $"{place}";
    }

    public void Clear() => Owner.SetActive(false);

    private void SetData(RankItemData? row, Func<RankItemData, string> describe)
    {
        Owner.SetActive(true);
        // A null row only makes the cell visible; its medal and texts stay as they were.
        if (row is null)
            return;
        ShowRank(row.ranking);
        // The player's own row takes the name stored on this device, so a rename shows even if the
        // board's entry has the old one.
        txt_name.Text = row.rid == StartLogic.Instance.Rid ? PlayerSaveData.Instance.playerName : row.userName ?? "";
        txt_desc.Text = describe(row);
    }
}
