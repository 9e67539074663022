namespace Kestrun.Game.Battle;

/// <summary>The controller of the battle screen. Its operations do nothing while the screen is not open.</summary>
public sealed class MainFightCtrl() : WindowCtrl<MainFightCtrl, MainFightView>(T_UIItem.UID.MAINFIGHT_VIEW)
{
    // The keys of ModelClick.
    public const int BuyKey = 0;
    public const int TurretKey = 1;
    public const int ShopKey = 2;
    public const int AutoMergeKey = 3;
    public const int TechnologyKey = 4;
    public const int SkillKey = 5;
    public const int DoubleAttackKey = 6;

    /// <summary>Presses a button for the tutorial, even one that is still locked.</summary>
    public void ModelClick(int key) => mainView?.ModelClick(key);

    public void CheckTechDot(bool isNew)
    {
        if (isNew)
            mainView?.CheckTechDot(isNew: true);
    }

    public void CheckSign() => mainView?.CheckSign();

    /// <summary>Refreshes the missions' red dot.</summary>
    public void CheskShowRiChang() => mainView?.CheskShowRiChang();

    /// <summary>Hears of a change of the codex's flag, for which the screen shows no dot.</summary>
    public void CheskShowDangan() { }

    public void CheckShopDot() => mainView?.CheckShopDot();

    public void ShowShopItem(bool b) => mainView?.ShowShopItem(b);

    public void ShowTurrentItem(bool b) => mainView?.ShowTurrentItem(b);

    public void ShowAutoItem(bool b) => mainView?.ShowAutoItem(b);

    public void ShowRankItem(bool b) => mainView?.ShowRankItem(b);

    public void ShowScienceItem(bool b) => mainView?.ShowScienceItem(b);

    public void ShowDailyItem(bool b) => mainView?.ShowDailyItem(b);

    public void ShowSignInItem(bool b) => mainView?.ShowSignInItem(b);

    public void ShowDoubleItem(bool b) => mainView?.ShowDoubleItem(b);

    /// <summary>Where diamonds fly to.</summary>
    public Vector3 GetShopPosition() => mainView?.shopbutton.Position ?? default;

    /// <summary>The gold icon, where coins fly to.</summary>
    public SceneObject? getCreateForm() => mainView?.goldIco;

    /// <summary>Pays gold into the purse, open screen or not.</summary>
    public void SetUpTop(int topvalue) => PlayerSaveData.Instance.AddGoldCount(topvalue);

    /// <summary>Shows the price of a turret.</summary>
    public void SetCreateValue(int vlaue) => mainView?.SetCreateValue(vlaue);

    public void SetShowBody(bool isShow) => mainView?.SetShowBody(isShow);

    /// <summary>Pays offline earnings, with a rain of coins if the screen is open.</summary>
    public void ShowOfflineGoldAni(int gold)
    {
        if (mainView is { } view)
            view.ShowOfflineGoldAni(gold);
        else
            SetUpTop(gold);
    }

    /// <summary>Freezes the countdowns.</summary>
    public void Pause() => mainView?.Pause();

    public void Resume() => mainView?.ShowDoubleTime();

    /// <summary>Only hides the screen.</summary>
    public override void Close() => mainView?.SetShow(false);

    public override void Remove() => base.Close();
}
