/*
 * Keeps the player's gold, diamonds, parts and debris in the saved preferences. Gold is a number
 * of any size, cached in a field and loaded on first use, while the other three are plain ints
 * read and written through their properties. Gold changes by an amount pass through ChangeGold,
 * which ends in the Gold setter, where the cache, the save and the update event are handled
 * together.
 */
namespace Kestrun.Game.State;

public sealed partial class PlayerSaveData
{
    /// <summary>
    /// Zero doubles as "not loaded yet", so while the balance is zero each read looks at the save
    /// again.
    /// </summary>
    private ComputeStringInt gold = ComputeStringInt.Zero;
    /// <summary>
    /// The last unreadable text, kept so that repeated reads at zero report it once.
    /// </summary>
    private string? rejectedGold;

    /// <summary>The gold, as decimal digits.</summary>
    public string goldCount
    {
        get => Gold.Body;
        set => Gold = new ComputeStringInt(value);
    }

    public int diamondCount { get => ReadInt(); set => WriteInt(value, EventMsg.DIAMOND_UPDATE); }

    public int partsCount { get => ReadInt(); set => WriteInt(value, EventMsg.PARTS_UPDATE); }

    public int technologyDebrisCount { get => ReadInt(); set => WriteInt(value, EventMsg.DEBRIS_UPDATE); }

    private ComputeStringInt Gold
    {
        get => gold == ComputeStringInt.Zero ? gold = LoadGold() : gold;
        set
        {
            gold = value;
            Preferences.SetString(nameof(goldCount), value.Body);
            Raise(EventMsg.GOLD_UPDATE);
        }
    }

    /// <summary>Whether the gold covers an amount.</summary>
    public bool CheckGoldCount(int amount) => Gold >= amount;

    public void AddGoldCount(int amount)
    {
        if (amount <= 0)
            return;
        AudioManager.instance.PlaySound(SoundId.Gold);
        ChangeGold(amount);
        CheckSpecialCompose4();
    }

    /// <summary>Pays an amount, unless the gold does not cover it.</summary>
    public void SubGoldCount(int amount)
    {
        if (amount > 0 && CheckGoldCount(amount))
            ChangeGold(-amount);
    }

    public void AddDiamondCount(int amount)
    {
        diamondCount += amount;
        // Passes on the new balance, not the amount added.
        StartLogic.Instance.AddDiamond(diamondCount);
    }

    /// <summary>The caller tests the balance, as it does for parts and debris.</summary>
    public void SubDiamondCount(int amount) => AddDiamondCount(-amount);

    public void AddPartCount(int amount) => partsCount += amount;

    public void SubPartCount(int amount) => partsCount -= amount;

    public void AddDebritCount(int amount) => technologyDebrisCount += amount;

    public void SubDebritCount(int amount) => technologyDebrisCount -= amount;

    private void ChangeGold(int change)
    {
        ComputeStringInt total = Gold + change;
        // A total below zero is stored as zero: 5 changed by -8 leaves 0.
        Gold = total.IsPositive ? total : ComputeStringInt.Zero;
        StartLogic.Instance.AddGold(goldCount);
    }

    private ComputeStringInt LoadGold()
    {
        string text = Preferences.GetString(nameof(goldCount), "0");
        if (text == "0" || text == rejectedGold)
            return ComputeStringInt.Zero;
        // Only digits pass, so a saved "-5" is reported and read as zero.
        if (text != "" && !text.AsSpan().ContainsAnyExceptInRange('0', '9'))
            return new ComputeStringInt(text);
        rejectedGold = text;
        SaveRepair.ReportUnreadable(nameof(goldCount), $"\"{text}\" is not a number.");
        return ComputeStringInt.Zero;
    }
}
