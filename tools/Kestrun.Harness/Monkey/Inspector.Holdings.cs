/*
 * Checks the player's belongings in two ways: no balance may be negative in any inspected frame,
 * and a restart must lose nothing. NoteHoldings stores a description of them as lines of text, and
 * the first inspection after loading compares it with a new one.
 */
namespace Kestrun.Harness;

// What the player owns, apart from the turrets in play.
internal sealed partial class Inspector
{
    private string[]? holdings;

    private static string Purse => $"{Player.goldCount} gold, {Player.diamondCount} diamonds, {Player.partsCount} parts, "
        + $"{Player.technologyDebrisCount} debris";

    /// <summary>Call it before a restart, after which the player must own just the same.</summary>
    public void NoteHoldings() => holdings ??= Holdings();

    private static string[] Holdings() =>
    [
        $"level {Player.curLevel} of {Player.maxLevel}",
        Purse,
        .. Player.goodsData.list.Where(cards => cards.count > 0).Select(cards => $"{cards.count} of card {cards.id}"),
        .. Player.technologyBagData.Select(cards => $"{cards.count} of technology {cards.id}"),
        .. Player.technologyShowData.Select((slot, index) => $"technology {slot.id} in slot {index}"),
        .. Player.towerData.list.Select(kind => $"turret {kind.id} at {kind.level}, owned {kind.isActivate}, used {kind.isUse}"),
        .. Player.skilldata.list.Select(skill => $"skill {skill.id} at {skill.level} + {skill.exp}"),
    ];

    /// <summary>
    /// Gold is kept as text, hence the test for a minus sign. A card may stay listed with a count
    /// of zero, a technology may not.
    /// </summary>
    private static string? Balances() =>
        Player.goldCount.StartsWith('-') || Player.diamondCount < 0 || Player.partsCount < 0 || Player.technologyDebrisCount < 0
        || Player.goodsData.list.Exists(cards => cards.count < 0) || Player.technologyBagData.Exists(cards => cards.count <= 0)
            ? $"A balance is negative: {Purse}, or some cards."
            : null;

    private string? Restored()
    {
        string[] lost = [.. holdings?.Except(Holdings()) ?? []];
        // Cleared so that later, ordinary spending is not taken for a loss.
        holdings = null;
        return lost.Length > 0 ? $"The restart has changed: {string.Join("; ", lost)}." : null;
    }
}
