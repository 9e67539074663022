namespace Kestrun.Game.Kits;

/// <summary>Function keys for a test scene: F1 loses a level, F2 wins one, F4 adds turret cards, F5 charges the skills.</summary>
public sealed class MyTest : Component
{
    private const int CardsAtOnce = 10;

    private readonly Dictionary<Key, Action> keyEvent = new()
    {
        [Key.F1] = () => PlayerSaveData.Instance.SubLevel(),
        [Key.F2] = () => PlayerSaveData.Instance.AddLevel(),
        [Key.F4] = AddTurretCards,
        [Key.F5] = () => PlayerSaveData.Instance.SkillAddCd(),
    };

    protected override void Update()
    {
        foreach ((Key key, Action action) in keyEvent)
        {
            if (Keyboard.WentDown(key))
                action();
        }
    }

    private static void AddTurretCards()
    {
        foreach (T_Item card in Config.Item.itemData.Values.Where(item => item.ItemType == T_Item.ITEMTYPE.card))
            PlayerSaveData.Instance.goodsData.Add(card.ItemID, CardsAtOnce, isSave: true);
    }
}
