/*
 * Draws one step of a card's chain, the present bonus beside the next one and its cost in debris,
 * and plays the animation that merges the two. OnWake records where the flying "+1" and the new
 * bonus rest; Show puts both back there and fills the texts. UpgradeAction needs a Show with a
 * next card before it, since it reads the curLevel and nextAdd kept there.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The widgets of a card's upgrade, and its animation.</summary>
public sealed class TechnologyUpgradePrefab : Component
{
    private const float Beat = 0.1f;

    private string nextAdd = "";
    private int curLevel;
    private Vector3 curgoPosition;
    private Vector3 curPosition;

    [Setting] public SceneObject btn_close { get; set; } = null!;
    [Setting] public Image img_icon_bg { get; set; } = null!;
    [Setting] public Image img_icon { get; set; } = null!;
    [Setting] public Label txt_name { get; set; } = null!;
    [Setting] public Label txt_cur_level { get; set; } = null!;
    [Setting] public Label txt_desc { get; set; } = null!;
    [Setting] public Label txt_old_add { get; set; } = null!;
    [Setting] public Label txt_new_add { get; set; } = null!;
    [Setting] public Label txt_cur_part { get; set; } = null!;
    [Setting] public Label txt_need_part { get; set; } = null!;
    [Setting] public Button btn_enough { get; set; } = null!;
    [Setting] public SceneObject btn_notenough { get; set; } = null!;

    /// <summary>The "+1" that flies into the level, as far as <see cref="go_move_point"/>.</summary>
    [Setting] public SceneObject go_run_level { get; set; } = null!;
    [Setting] public SceneObject go_move_point { get; set; } = null!;
    [Setting] public SceneObject go_to_next { get; set; } = null!;
    [Setting] public ParticleEmitter particle { get; set; } = null!;

    /// <summary>Takes the place of the cost at the top of a chain.</summary>
    [Setting] public SceneObject? go_max_level { get; set; }
    [Setting] public SceneObject? go_cost { get; set; }

    public void Show(T_science science, T_science? nextSc)
    {
        curLevel = science.Level;
        TechnologyCards.Draw(science, img_icon, img_icon_bg, txt_name);
        txt_cur_level.Text = $"{curLevel}";
        txt_desc.Text = Config.tips.Format(T_tips.UID.tips_tech_upgrade_effect, science.Upgrad_desc);
        txt_old_add.Text = BonusOf(science);
        ShowCost(science.Science_compose_cost);
        particle.Owner.SetActive(false);

        // A null nextSc means the top of the chain, so the whole offer is hidden and the method
        // ends before it needs a next bonus. The entries go_cost and go_max_level may be missing
        // from a layout, hence the null checks.
        foreach (SceneObject? offer in new[] { txt_new_add.Owner, go_run_level, go_to_next, btn_enough.Owner, go_cost })
            offer?.SetActive(nextSc is not null);
        go_max_level?.SetActive(nextSc is null);
        if (nextSc is null)
            return;
        txt_new_add.Text = nextAdd = BonusOf(nextSc);
        // An earlier animation leaves these two moved and the bonus shrunk to 0.8, so they are
        // reset for each card that has a next one.
        go_run_level.LocalPosition = curgoPosition;
        txt_new_add.Owner.LocalPosition = curPosition;
        txt_new_add.Owner.LocalScale = Vector3.One;
    }

    /// <summary>Slides the new level and bonus over the old ones, in 0.7 seconds.</summary>
    public IEnumerator<Wait> UpgradeAction(Action callback)
    {
        SceneObject level = txt_cur_level.Owner, oldBonus = txt_old_add.Owner, newBonus = txt_new_add.Owner;
        yield return Wait.Seconds(Beat);

        btn_enough.Owner.SetActive(false);
        // Tweens outlast the wait that follows them, so the steps overlap: this move runs from 0.1
        // to 0.3 seconds and the level grows until 0.4, before its number changes at 0.5.
        go_run_level.MoveLocalTo(go_move_point.LocalPosition, 2 * Beat);
        level.ScaleTo(1.2f, 3 * Beat);
        yield return Wait.Seconds(Beat);

        go_to_next.SetActive(false);
        newBonus.ScaleTo(0.8f, Beat);
        yield return Wait.Seconds(Beat);

        newBonus.MoveLocalTo(oldBonus.LocalPosition, 2 * Beat);
        particle.Owner.SetActive(false);
        // Switching the emitter off first makes this a real change of state even if it was already
        // on.
        particle.Owner.SetActive(true);
        yield return Wait.Seconds(2 * Beat);

        go_run_level.SetActive(false);
        newBonus.SetActive(false);
        // By now the new bonus lies over the old one, so the old label can take over its text as
        // the moving copies disappear.
        txt_old_add.Text = nextAdd;
        txt_cur_level.Text = $"{curLevel + 1}";
        oldBonus.ScaleTo(1.2f, Beat);
        yield return Wait.Seconds(Beat);

        oldBonus.ScaleTo(1, Beat);
        level.ScaleTo(1, Beat);
        yield return Wait.Seconds(Beat);
        // Reached only if the steps run to their end; stopping them earlier leaves the callback
        // uncalled.
        callback();
    }

    /// <summary>
    /// The resting places must be read before any animation moves these objects, or Show would
    /// restore a wrong position.
    /// </summary>
    protected override void OnWake()
    {
        (curgoPosition, curPosition) = (go_run_level.LocalPosition, txt_new_add.Owner.LocalPosition);
        particle.Owner.SetActive(false);
    }

    private static string BonusOf(T_science card) =>
        TechnologyCards.BonusText(TechnologyDataCtrl.Instance.CheckScitenceAdd(card), card.Standup_type);

    private void ShowCost(int cost)
    {
        int debris = PlayerSaveData.Instance.technologyDebrisCount;
        // Having exactly the cost is enough: 50 debris against a cost of 50 is not short, so the
        // button stays usable.
        bool isShort = debris < cost;
        txt_need_part.Text = $"{cost}";
        txt_cur_part.Text = $"{debris}";
        txt_cur_part.Color = isShort ? new Color(1, 0, 0, 1) : Color.White;
        btn_enough.Interactable = !isShort;
        btn_notenough.SetActive(isShort);
    }
}
