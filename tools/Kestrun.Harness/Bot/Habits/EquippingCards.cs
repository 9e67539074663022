/*
 * Works the technology screens one tap at a time, from the battle's button through the slot's
 * window to the card picker or the upgrade. No plan is stored: Next works out the goal afresh from
 * the player's data on every call, and InWindow picks the tap that leads there from the window in
 * front. Once nothing is left to gain, both entry points answer false.
 */
namespace Kestrun.Harness;

/// <summary>Keeps the best technology cards in the open slots, and spends debris where it gains the most.</summary>
internal sealed class EquippingCards(Hands hands) : Habit(hands)
{
    public override bool InBattle() =>
        IsUnlocked(T_guide.GUIDE_TYPE.level_Science) && Next() is not null && Hands.TapControl("keji");

    public override bool InWindow(UIBaseWindow window)
    {
        // The pattern also fails when Next gives null. Answering false here, or below for a window
        // on the wrong slot, leaves the window to the bot's later habits, which can close it.
        if (window is not TechnologyWindow || Next() is not var (slot, better))
            return false;
        bool isAtSlot = TechnologyChooseSmallCtrl.Instance.curOpenIndex == slot;
        switch (window)
        {
            case TechnologyShowView:
                var socket = window.Owner.GetAllInChildren<TechnologyShowItemPrefab>().First(item => item.index == slot);
                return Hands.Tap(socket.itemId == 0 ? socket.btn_active : socket.btn_highlight);
            case TechnologyChooseSmallView when isAtSlot:
                var details = window.Owner.Require<TechnologyChooseSmallPrefab>();
                return Hands.Tap(better is null ? details.btn_upgrade : details.btn_change);
            case TechnologyUpgradeView when isAtSlot && better is null:
                // The button is away while the upgrade plays, and closing would call that off.
                Hands.Tap(window.Owner.Require<TechnologyUpgradePrefab>().btn_enough);
                return true;
            case SlotPickerView picker when picker.index == slot && better is not null:
                return Pick(window.Owner.Require<SlotPickerPrefab>(), better);
            default:
                return false;
        }
    }

    /// <summary>The slot to work on, and the card to put there; without one, the slot's own card is to be upgraded.</summary>
    private static (int Slot, T_science? Better)? Next()
    {
        T_science_open[] open =
            [.. Config.science_open.itemData.Values.Where(slot => slot.Level <= Player.maxLevel).OrderBy(Worth)];
        // Weakest slot first, with an empty one worth 0. A card must be strictly stronger to go
        // in, so equal cards are not swapped back and forth.
        foreach (T_science_open slot in open)
        {
            T_science? best = Spare().Where(card => card.Science_type == slot.Science_type).MaxBy(Strength.Of);
            if (best is not null && Strength.Of(best) > Worth(slot))
                return (slot.Id, best);
        }
        // Only the slot with the best gain is considered: a gain of 30 for 10 debris beats 40 for
        // 20. If its cost is out of reach the result is null, so the debris is saved up.
        return open.MaxBy(GainPerDebris) is { } next && CardIn(next) is { Science_compose_cost: > 0 and var cost }
            && cost <= Player.technologyDebrisCount
            ? (next.Id, null)
            : null;
    }

    /// <summary>
    /// Slot ids count from 1 and the list from 0; a card id of 0 marks an empty slot.
    /// </summary>
    private static T_science? CardIn(T_science_open slot) =>
        Player.technologyShowData[slot.Id - 1].id is not 0 and var id ? Config.science[id] : null;

    private static double Worth(T_science_open slot) => CardIn(slot) is { } card ? Strength.Of(card) : 0;

    /// <summary>
    /// An empty slot, a card without a cost or one with no next level gains 0, which also avoids
    /// dividing by zero.
    /// </summary>
    private static double GainPerDebris(T_science_open slot) =>
        CardIn(slot) is { Science_compose_cost: > 0 } card && TechnologyDataCtrl.Instance.GetNextScience(card) is { } next
            ? (Strength.Of(next) - Strength.Of(card)) / card.Science_compose_cost
            : 0;

    /// <summary>
    /// The bag's count includes the copies in slots: two held with one in use leaves a spare, one
    /// held and in use does not.
    /// </summary>
    private static IEnumerable<T_science> Spare() => Player.technologyBagData
        .Where(held => held.count > Player.technologyShowData.Count(slot => slot.id == held.id))
        .Select(held => Config.science[held.id]);

    /// <summary>
    /// Takes two steps: the first tap selects the row, and once it shows as selected the next call
    /// confirms. The row is found by its displayed name and level.
    /// </summary>
    private bool Pick(SlotPickerPrefab picker, T_science card)
    {
        TechnologyChooseItemPrefab? row = picker.content.GetAllInChildren<TechnologyChooseItemPrefab>(includeInactive: false)
            .Find(row => row.txt_name?.Text == card.Science_name && row.txt_level?.Text == $"LV.{card.Level}");
        return row is { go_select.ActiveSelf: true } ? Hands.Tap(picker.btn_enter) : Hands.Tap(row);
    }
}
