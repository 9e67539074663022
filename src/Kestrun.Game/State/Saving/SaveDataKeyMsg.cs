/*
 * Each constant's value is its own name through nameof, so renaming one, even only in case,
 * abandons data already stored.
 */
namespace Kestrun.Game.State;

/// <summary>The preferences keys of the saved lists.</summary>
public static class SaveDataKeyMsg
{
    public const string TOWERDATA = nameof(TOWERDATA);
    public const string GOODSDATA = nameof(GOODSDATA);
    public const string SKILLDATA = nameof(SKILLDATA);
    public const string MISSIONDATA = nameof(MISSIONDATA);
    public const string DAILYData = nameof(DAILYData);
}
