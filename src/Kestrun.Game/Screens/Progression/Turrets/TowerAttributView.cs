/*
 * Shows a turret's name, its battle power and its attributes with their gains at the next level.
 * SetData pairs the attributes through GetShowAtrtribute and passes them to the pool, which works
 * with the AttributeItem3 rows kept in attributeItem3s.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>The detail panel of the turret upgrade window.</summary>
public sealed class TowerAttributView : UIViewBase
{
    private readonly List<AttributeItem3> attributeItem3s = [];
    private Label la_name = null!;
    private Label la_value1 = null!;
    private SceneObject go_content = null!;

    /// <summary>The values now and at the next level, poison always among them.</summary>
    public static List<AttributePair> GetShowAtrtribute(TowerInfo info) => AttributePair.Zip(
        info.ShowAttributes2(info.table, true), info.ShowAttributes2(info.GetNextTable() ?? info.table, true));

    public override void OnShow()
    {
        la_name = SwapText("bg/la_name");
        la_value1 = SwapText("bg/valueobject/la_value1");
        go_content = SwapChild("bg/attributeobject/go_content");
        // Closing only switches the panel off, so its rows and bindings stay for the next time.
        AddBtnClickListener(SwapChild("bg/go_close2"), _ =>
        {
            AudioManager.instance.PlaySound(SoundId.Close);
            Owner.SetActive(false);
        });
    }

    public void SetData(TowerInfo info)
    {
        la_name.Text = info.table.En_name;
        la_value1.Text = $"{info.table.BattlePower}";
        // At the last level there is no next table, so the present one is paired with itself and
        // no gain appears.
        UIUtil.CreateObjectPool(
            GetShowAtrtribute(info), attributeItem3s, go_content, nameof(AttributeItem3), BundleName.Turret, this, []);
    }
}
