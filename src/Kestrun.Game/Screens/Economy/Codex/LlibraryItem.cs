/*
 * Shows one codex record as a tile. OnShow must run first, because it finds the child objects that
 * SetData fills. SetData compares the record's unlock level with the player's highest level and
 * chooses between silhouette and portrait; OpenDetails later relies on that stored result.
 */
namespace Kestrun.Game.Screens.Economy;

/// <summary>A monster's tile in the codex: a silhouette until it is met, then a portrait that opens its details.</summary>
public sealed class LlibraryItem : UIViewBase
{
    private SceneObject go_monsterbg = null!;
    private SceneObject go_boosbg = null!;
    private SceneObject go_disactiveObject = null!;
    private SceneObject go_activeObject = null!;
    private SceneObject go_monsteractivebg = null!;
    private SceneObject go_boosactivebg = null!;
    private Image sp_shadowicon = null!;
    private Image sp_showicon = null!;
    private Label la_name = null!;
    private T_record? info;
    /// <summary>
    /// Decided in SetData, so a level gained afterwards has no effect until the tile is filled
    /// again.
    /// </summary>
    private bool isActive;

    /// <summary>
    /// The limit is inclusive: an unlock level of 10 is met at level 10. The codex's counter uses
    /// the same test.
    /// </summary>
    public static bool IsUnlocked(T_record record) => PlayerSaveData.Instance.maxLevel >= record.Unlock_level;

    public override void OnShow()
    {
        go_monsterbg = SwapChild("go_monsterbg");
        go_boosbg = SwapChild("go_boosbg");
        go_disactiveObject = SwapChild("go_disactiveObject");
        sp_shadowicon = SwapImage("go_disactiveObject/sp_shadowicon");
        go_activeObject = SwapChild("go_activeObject");
        go_monsteractivebg = SwapChild("go_activeObject/go_monsteractivebg");
        go_boosactivebg = SwapChild("go_activeObject/go_boosactivebg");
        sp_showicon = SwapImage("go_activeObject/sp_showicon");
        la_name = SwapText("go_activeObject/Image/la_name");
        AddBtnClickListener(SwapChild("go_btn"), _ => OpenDetails());
    }

    public override void OnData(object?[] data) => ShowFirst<T_record?>(data, SetData);

    public void SetData(T_record? record)
    {
        // Null leaves the former record in place; LlibraryView hides a tile that has no record.
        if (record is null)
            return;
        (info, isActive) = (record, IsUnlocked(record));
        bool isBoss = record.Record_type == T_record.BossType;
        go_boosbg.SetActive(isBoss);
        go_boosactivebg.SetActive(isBoss);
        go_monsterbg.SetActive(!isBoss);
        go_monsteractivebg.SetActive(!isBoss);
        go_disactiveObject.SetActive(!isActive);
        go_activeObject.SetActive(isActive);
        UIUtil.SetSprite(sp_shadowicon, BundleName.Monster1, record.Monster_icon);
        UIUtil.SetSprite(sp_showicon, BundleName.Monster2, record.Monster_icon);
        la_name.Text = record.Record_name;
    }

    private void OpenDetails()
    {
        if (!isActive)
            return;
        // The window is opened first because the controller's SetData reaches the view through
        // mainView?. and is dropped without one.
        MonsterdetailCtrl.Instance.OpenWindow();
        MonsterdetailCtrl.Instance.SetData(info);
    }
}
