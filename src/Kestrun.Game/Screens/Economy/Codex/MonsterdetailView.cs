/*
 * Shows the name, picture and two texts of one codex record. The controller forwards the record to
 * the view, whose OnShow must already have found the labels and images.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed class MonsterdetailCtrl() : WindowCtrl<MonsterdetailCtrl, MonsterdetailView>(T_UIItem.UID.MONSTERDETAIL_VIEW)
{
    /// <summary>
    /// Does nothing while there is no view, so callers open the window first.
    /// </summary>
    public void SetData(T_record? info) => mainView?.SetData(info);
}

/// <summary>One record of the codex in full.</summary>
public sealed class MonsterdetailView : UIBaseWindow
{
    private Label la_titleText = null!;
    private Image sp_monsterImage = null!;
    private SceneObject go_bossicon = null!;
    private Label la_monsterword = null!;
    private Label la_monsterdesc = null!;

    public override void OnShow()
    {
        base.OnShow();
        la_titleText = SwapText("Body/titleImage/la_titleText");
        sp_monsterImage = SwapImage("Body/sp_monsterImage");
        go_bossicon = SwapChild("Body/go_bossicon");
        la_monsterword = SwapText("Body/la_monsterword");
        la_monsterdesc = SwapText("Body/la_monsterdesc");
        AddBtnClickListener(SwapChild("go_closeButton"), _ => CloseWithSound());
    }

    public void SetData(T_record? record)
    {
        // Null changes nothing, so an earlier record would stay on display.
        if (record is null)
            return;
        la_titleText.Text = record.Record_name;
        UIUtil.SetSprite(sp_monsterImage, BundleName.Monster2, record.Monster_icon);
        // Set both ways, because the same view may show an ordinary monster after a boss.
        go_bossicon.SetActive(record.Record_type == T_record.BossType);
        la_monsterword.Text = record.Describe1;
        la_monsterdesc.Text = record.Describe2;
    }
}
