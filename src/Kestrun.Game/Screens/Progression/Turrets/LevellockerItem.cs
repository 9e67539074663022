/*
 * Shows one star step as reached or locked, by comparing the family's level with the row's
 * Unlock_star. TryShow unpacks the row's data for SetData, which fills both states and switches
 * one of them on. A press opens a hint with the bonus, and a timer hides it again after 1.5
 * seconds.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>One star step of a turret, reached or locked. Pressing it tells its bonus.</summary>
public sealed class LevellockerItem : TurretRow
{
    private const float HintSeconds = 1.5f;

    private SceneObject go_activeState = null!;
    private SceneObject go_disactiveState = null!;
    private SceneObject go_hintObject = null!;
    private SceneObject go_click = null!;
    private Image sp_activeIcon = null!;
    private Image sp_disactiveIcon = null!;
    private Label la_activeText = null!;
    private Label la_disactiveText = null!;
    private Label la_Text = null!;

    public override void OnShow()
    {
        go_activeState = SwapChild("go_activeState");
        sp_activeIcon = SwapImage("go_activeState/sp_activeIcon");
        la_activeText = SwapText("go_activeState/la_activeText");
        go_disactiveState = SwapChild("go_disactiveState");
        sp_disactiveIcon = SwapImage("go_disactiveState/sp_disactiveIcon");
        la_disactiveText = SwapText("go_disactiveState/la_disactiveText");
        go_hintObject = SwapChild("go_hintObject");
        la_Text = SwapText("go_hintObject/la_Text");
        go_click = SwapChild("go_click");
        AddBtnClickListener(go_click, OnClick);
    }

    public void SetData(T_tower_star row, int index, TowerInfo info)
    {
        go_click.SetActive(true);
        // Reaching the star itself unlocks the step: with Unlock_star 3, level 2 is locked and
        // level 3 is not.
        bool isLocked = info.level < row.Unlock_star;
        go_disactiveState.SetActive(isLocked);
        go_activeState.SetActive(!isLocked);
        la_disactiveText.Text = Config.tips.Format(T_tips.UID.tips_turret_status_unlock, row.Unlock_star);
        // The hint carries the bonus too, because the locked label names only the star needed.
        la_activeText.Text = la_Text.Text = row.PassiveText;
        UIUtil.SetSprite(sp_activeIcon, BundleName.TowerStars, row.Sraricon);
        UIUtil.SetSprite(sp_disactiveIcon, BundleName.TowerStars, row.Sraricon);
        // A reused row may still have its hint open from the step it showed before.
        go_hintObject.SetActive(false);
    }

    public void OnClick(SceneObject go)
    {
        go_hintObject.SetActive(true);
        // Comes after the switch-on, so that the hint is active when it is laid out.
        Layout.RebuildNow(go_hintObject);
        TimerManager.runTimeOnce(HintSeconds, () =>
        {
            // The row can be destroyed before the timer fires, so the hint is checked first.
            if (go_hintObject.IsAlive())
                go_hintObject.SetActive(false);
        });
    }

    protected override bool TryShow(object?[] data)
    {
        // The family is not part of the row's own data; it comes first in the nested array.
        if (data is not [T_tower_star row, int index, object?[] and [TowerInfo info, ..], ..])
            return false;
        SetData(row, index, info);
        return true;
    }
}
