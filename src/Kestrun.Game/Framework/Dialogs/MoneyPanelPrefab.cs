/*
 * Keeps the currency labels in step with the player's save through the event bus. Enabling
 * registers a handler for each active panel and calls it once, so the label is right before any
 * event arrives; disabling removes the handlers. The handlers ignore their arguments and read the
 * counts from PlayerSaveData, which is why they can be called with null data.
 */
namespace Kestrun.Game.Framework;

/// <summary>A currency bar. It keeps current those of its four panels that are active when it is enabled.</summary>
public sealed class MoneyPanelPrefab : Component
{
    private const int MostPlainGoldDigits = 6;

    [Setting] public SceneObject? go_technologyDebris { get; set; }
    [Setting] public SceneObject? go_diamonds { get; set; }
    [Setting] public SceneObject? go_parts { get; set; }
    [Setting] public SceneObject? go_gold { get; set; }
    [Setting] public Label? txt_technologyDebris { get; set; }
    [Setting] public Label? txt_diamonds { get; set; }
    [Setting] public Label? txt_parts { get; set; }
    [Setting] public Label? txt_gold { get; set; }

    /// <summary>
    /// Built on first use and then kept, so the panels must be assigned by then.
    /// </summary>
    private (SceneObject? Panel, string Event, EventMgr.EventFunc Update)[] Currencies => field ??=
    [
        (go_technologyDebris, EventMsg.DEBRIS_UPDATE, updateDebris),
        (go_diamonds, EventMsg.DIAMOND_UPDATE, updateDiamond),
        (go_parts, EventMsg.PARTS_UPDATE, updateParts),
        (go_gold, EventMsg.GOLD_UPDATE, updateGold),
    ];

    public void updateDebris(string e, object? data) =>
        txt_technologyDebris?.Text = $"{PlayerSaveData.Instance.technologyDebrisCount}";

    public void updateDiamond(string e, object? data) => txt_diamonds?.Text = $"{PlayerSaveData.Instance.diamondCount}";

    public void updateParts(string e, object? data) => txt_parts?.Text = $"{PlayerSaveData.Instance.partsCount}";

    public void updateGold(string e, object? data)
    {
        // With a limit of 6, 999999 is shown in full, while 1000000 has seven digits and goes
        // through ToNumUnit.
        string digits = $"{PlayerSaveData.Instance.goldCount}";
        txt_gold?.Text = digits.Length > MostPlainGoldDigits ? MyUtil.ToNumUnit(digits) : digits;
    }

    protected override void OnEnable()
    {
        foreach ((SceneObject? panel, string name, EventMgr.EventFunc update) in Currencies)
        {
            // A panel that is activated later gets no updates until the bar is enabled again.
            if (panel is not { ActiveSelf: true })
                continue;
            CoreMgr.events.AddEventListener(name, update);
            update(name, null);
        }
    }

    protected override void OnDisable()
    {
        // Handlers of skipped panels are removed too, which does nothing, as they were not
        // registered.
        foreach ((_, string name, EventMgr.EventFunc update) in Currencies)
            CoreMgr.events.RemoveEventListener(name, update);
    }
}
