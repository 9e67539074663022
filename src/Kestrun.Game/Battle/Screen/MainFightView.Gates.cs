/*
 * Applies the tutorial's progress to the controls of the screen. CheckShowItem runs from OnShow
 * and hands each guide's result to the matching Show method, which can also be called later for a
 * single feature. Shop, turret, technology and boost buttons stay in view while locked, gray and
 * with a padlock; the auto, rank, daily and sign-in controls are hidden instead.
 */
using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Game.Battle;

// Features stay locked until the tutorial has introduced them. After the screen is made, only the tutorial opens more.
public sealed partial class MainFightView
{
    private SceneObject shopEffect = null!;
    private SceneObject effect_turret = null!;

    public void ShowShopItem(bool b)
    {
        SetUnlocked(shopbutton, b);
        shopEffect.SetActive(b);
        // Comes last because the check reads shopEffect's state, set just above.
        CheckShopDot();
    }

    public void ShowTurrentItem(bool b)
    {
        SetUnlocked(turret, b);
        effect_turret.SetActive(b);
    }

    public void ShowAutoItem(bool b) => autocompose.Owner.SetActive(b);

    public void ShowRankItem(bool b) => paihang.SetActive(b);

    public void ShowScienceItem(bool b) => SetUnlocked(keji, b);

    public void ShowDailyItem(bool b)
    {
        richang.SetActive(b);
        CheckShowMore();
    }

    public void ShowSignInItem(bool b)
    {
        qiandao.SetActive(b);
        CheckShowMore();
    }

    public void ShowDoubleItem(bool b)
    {
        SetUnlocked(addoubleattack, b);
        SetUnlocked(addoubleincome, b);
    }

    /// <summary>Whether the player has finished a feature's guide, or is past its level.</summary>
    public static bool CheckIsEnoughLevelShowItem(GuideType type)
    {
        T_guide guide = Config.guide[type];
        // The level must be passed, not just reached: with Guide_level 5, a maxLevel of 6 opens
        // the feature, while at 5 only isOpenGuide does. Special guides ignore the level.
        return (guide.Guide_time_type != T_guide.GUIDE_TIME_TYPE.special && Player.maxLevel > guide.Guide_level)
            || Player.isOpenGuide(type);
    }

    private void CheckShowItem()
    {
        // Both effects are bound before the calls below, which switch them on or off.
        shopEffect = SwapChild(Controls + "shopbutton/effect_shop");
        effect_turret = SwapChild(Controls + "turret/effect_turret");
        ShowShopItem(CheckIsEnoughLevelShowItem(GuideType.level_Shop));
        ShowTurrentItem(CheckIsEnoughLevelShowItem(GuideType.level_Turret));
        ShowAutoItem(CheckIsEnoughLevelShowItem(GuideType.level_Auto));
        ShowRankItem(CheckIsEnoughLevelShowItem(GuideType.level_Rank));
        ShowScienceItem(CheckIsEnoughLevelShowItem(GuideType.level_Science));
        ShowDailyItem(CheckIsEnoughLevelShowItem(GuideType.level_Daily));
        ShowSignInItem(CheckIsEnoughLevelShowItem(GuideType.level_SignIn));
        ShowDoubleItem(CheckIsEnoughLevelShowItem(GuideType.level_Double));
    }

    private void SetUnlocked(SceneObject button, bool isUnlocked)
    {
        GetBtnTrigger(button).Enabled = isUnlocked;
        // Graying the button takes in its children, so the padlock gets its color back afterwards;
        // in the reverse order it would end up gray.
        MyUtil.GrayAll(button, !isUnlocked);
        SceneObject padlock = button.Find("go_lock")!;
        padlock.SetActive(!isUnlocked);
        MyUtil.GrayAll(padlock, false);
    }
}
