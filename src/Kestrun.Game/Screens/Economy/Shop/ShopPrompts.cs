namespace Kestrun.Game.Screens.Economy;

/// <summary>The shop's message boxes.</summary>
internal static class ShopPrompts
{
    /// <summary>Asks whether to buy; a yes grants and then pays. False if the player was told of a shortfall instead.</summary>
    /// <param name="what">The goods' name, as the player knows them from the shop.</param>
    public static bool AskToBuy((int ItemId, int Price) cost, string what, Action grant)
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        if (!DataUtil.IsEnoughGoods(cost.ItemId, cost.Price))
        {
            Tell(T_tips.UID.tips_diamond_how, T_tips.UID.tips_diamond_lack);
            return false;
        }
        string question = Config.tips.Format(T_tips.UID.tips_buy_confirm, cost.Price, what);
        Show(MessageBoxCtrl.MsgBoxType.ALLBTN, question, Config.tips.Text(T_tips.UID.tips_system_hint), confirmed =>
        {
            if (!confirmed)
                return;
            grant();
            PlayerSaveData.Instance.SubDiamondCount(cost.Price);
        });
        return true;
    }

    public static void Tell(T_tips.UID body, T_tips.UID title) =>
        Show(MessageBoxCtrl.MsgBoxType.ONLY, Config.tips.Text(body), Config.tips.Text(title), null);

    private static void Show(MessageBoxCtrl.MsgBoxType buttons, string body, string title, MessageBoxCtrl.BackSel? answered)
    {
        MessageBoxCtrl box = MessageBoxCtrl.Instance;
        box.ShowBtnType(buttons);
        box.ShowBox(body, title);
        box.backSelFun = answered;
    }
}
