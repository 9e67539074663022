/*
 * Builds a panel of cheat buttons from the item and chapter tables. OnShow copies a template
 * button for each pair that Commands yields, and a press runs that pair's action. Actions that
 * need the typed number read it when pressed, not when the panel is built. Between them they
 * change the player's goods, level and skill charge.
 */
using System.Globalization;
using static Kestrun.Game.Configuration.T_Item;

namespace Kestrun.Game.Kits;

/// <summary>The developers' cheat panel. The battle screen offers it only in the Editor and Debug work modes.</summary>
public sealed class GM : UIViewBase
{
    private const int KillsForFullCharge = 200;

    private Label la_Text111 = null!;

    public override void OnShow()
    {
        base.OnShow();
        Log.Info(Owner.Name + "-------------");
        la_Text111 = SwapText("InputField/la_Text111")!;
        AddBtnClickListener(SwapChild("go_close"), OnClick);

        SceneObject go_Button = SwapChild("go_Btns/go_Button")!;
        foreach ((string text, Action command) in Commands())
        {
            SceneObject button = go_Button.Clone(go_Button.Parent);
            button.Children[0].Require<Label>().Text = text;
            AddBtnClickListener(button, _ => command());
        }
        // The template is hidden only after the loop, so that the copies are made while it is
        // still active.
        go_Button.SetActive(false);
    }

    public void SetShow() => Owner.SetActive(true);

    public void OnClick(SceneObject go) => Owner.SetActive(false);

    /// <summary>The typed number; 0 when it is none.</summary>
    public int GetText()
    {
        // A failed parse, which includes a number too large for an int, leaves 0; SetLevel and
        // Sience then change nothing.
        if (!int.TryParse(la_Text111.Text, CultureInfo.InvariantCulture, out int number))
            Loger.Error("输入数字啊");
        return number;
    }

    public void SetLevel() => JumpTo(GetText());

    /// <summary>Adds the typed number of every technology card.</summary>
    public void Sience()
    {
        int count = GetText();
        foreach (T_Item item in Config.Item.itemData.Values.Where(item => count != 0 && item.ItemType == ITEMTYPE.science))
            DataUtil.AddGoodsCount(item.ItemID, count);
    }

    private static void JumpTo(int level)
    {
        if (level == 0 || Config.mapChapterNormal.GetData(level) is null)
            return;
        MainGameMgr.instance.PlayBoss(level);
        Preferences.SetInt("curLevel", level);
        // Both keys take the level, so a jump back lowers maxLevel too.
        Preferences.SetInt("maxLevel", level);
        Loger.Error("GM设置完关卡要重启游戏");
    }

    private static void ChargeSkills()
    {
        for (int kill = 0; kill < KillsForFullCharge; kill++)
            PlayerSaveData.Instance.SkillAddCd();
    }

    private IEnumerable<(string Text, Action Command)> Commands()
    {
        yield return ("设置关卡", SetLevel);
        IEnumerable<T_Item> goods = Config.Item.itemData.Values
            .Where(item => item.ItemType is not (ITEMTYPE.science or ITEMTYPE.chest or ITEMTYPE.box));
        foreach (T_Item item in goods)
            yield return (item.Cn_Name, () => DataUtil.AddGoodsCount(item.ItemID, GetText()));
        // The amount held is read at the press, so the button uses up whatever is there at that
        // moment.
        foreach (T_Item item in goods.Where(item => item.ItemType != ITEMTYPE.card))
            yield return ("清空" + item.Cn_Name, () => DataUtil.UseGoodsCount(item.ItemID, DataUtil.HaveGoodsCount(item.ItemID)));
        yield return ("所有科技", Sience);
        yield return ("技能100%", ChargeSkills);
        // DistinctBy keeps the first row of each CurrChapter, and the button jumps to that row's
        // Chapter, which JumpTo looks up as a level.
        foreach (T_mapChapterNormal first in Config.mapChapterNormal.itemData.Values.DistinctBy(level => level.CurrChapter))
            yield return ($"第{first.CurrChapter}章", () => JumpTo(first.Chapter));
    }
}
