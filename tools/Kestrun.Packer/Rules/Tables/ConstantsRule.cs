/*
 * Holds single T_config values, and columns of several other tables, to fixed limits. Check groups
 * the turret rows by TypeID once and passes that lookup to CheckConstant, which picks its test by
 * the name of the constant; a name without a case passes. The skill and technology checks compare
 * each row with its whole table, so they load the table before they visit its rows.
 */
using static Kestrun.Game.Configuration.T_config.NAME;

namespace Kestrun.Packer;

/// <summary>The lists, counts and limits that the player's state takes for granted.</summary>
public sealed class ConstantsRule : TableRule
{
    private const int Fighters = 16;
    private const int LevelsAboveBuilder = 20;
    private const int MostIdleGold = 1_000_000;
    private const int MostZeros = 80;

    protected override void Check()
    {
        ILookup<int, T_tower> kinds = Rows<T_tower>().ToLookup(row => row.TypeID);
        Each<T_config>(row => CheckConstant(row, kinds));
        // The row count belongs to no single row, so this is reported for the table. A builder
        // with 30 rows needs at least 50 merge levels.
        Whole<T_towerUpgrade>(rows => Require(
            rows.Count >= kinds[ItemId.BuilderCard].Count() + LevelsAboveBuilder,
            "merge levels must run well past the builder's top"));
        // The pattern fits only arrays of two entries, so 80 zeros pass and 81 fail, while an
        // array of another length is left to TurretRule.
        Each<T_towerUpgrade>(row =>
            Require(row.MagnificationTimes is not [_, > MostZeros], "the damage is too long to be shown"));
        Each<T_mapChapterNormal>(row =>
        {
            Require(row.MagnificationTimes is not [_, > MostZeros], "the health is too long to be shown");
            Require(row.IdleBasic <= MostIdleGold, "a night of this offline gold overflows");
        });
        Each<T_Attribute>(row => Require(row is not { Uid: 1 or 4 or 5 or 7, Type: 1 }, "this attribute is no percentage"));
        CheckSkills();
        CheckTechnology();
    }

    private void CheckConstant(T_config row, ILookup<int, T_tower> kinds)
    {
        // Maps each id of the comma-separated value to the Science_type of its kind's first row. A
        // kind without rows gives 0 instead of throwing; TableLinksRule reports it.
        int[] Families() => [.. row.Value.Split(',').Select(id => kinds[Number(id) ?? 0].FirstOrDefault()?.Science_type ?? 0)];

        switch (row.Name)
        {
            case all_tower_id:
                // Position matters here: the value must have exactly 18 entries, and the slice
                // takes the first 16.
                Require(
                    Families() is [.. { Length: Fighters } fighters, TowerInfo.BuilderType, TowerInfo.PlacingToolType]
                        && fighters.Max() <= TowerInfo.LastFightingType,
                    "the sixteen fighting kinds come first, then the builder, then the placing tool");
                break;
            case default_tower:
                // The families are sorted first, so the value may name its three kinds in any
                // order.
                Require(
                    Families().Order().SequenceEqual([1, TowerInfo.PlacingToolType, TowerInfo.BuilderType]),
                    "a new player has one kind of the first family and both tools");
                break;
            case operate_floor_unlock:
                // Each level after the first adds one cell: a start of 5 and a tool with 8 rows
                // reach 5 + 8 - 1 = 12. A value that is no number makes the sum null, which equals
                // no count and is reported.
                Require(
                    Number(row.Value) + kinds[ItemId.PlacingToolCard].Count() - 1 == CellsMgr.CellCount,
                    "the placing tool's top level must open the last cell");
                break;
            case diamond_change_part:
                Require(Number(row.Value) > 0, "a diamond buys at least one part");
                break;
            case double_diamond_time:
                Require(Number(row.Value) >= 2, "the diamond bonus takes at least two boosts");
                break;
        }
    }

    private void CheckSkills()
    {
        List<T_skill> skills = Rows<T_skill>();
        // Each pair must compare the same way by type and by chapter. Types 1 and 2 that both open
        // at chapter 5 compare as -1 and 0, so both rows are reported.
        Each<T_skill>(row => Require(
            skills.TrueForAll(other =>
                row.Skill_Type.CompareTo(other.Skill_Type) == row.Open_Chapter.CompareTo(other.Open_Chapter)),
            "skills open in their order, each at one level"));
    }

    private void CheckTechnology()
    {
        (List<T_science_open> slots, List<T_science> cards) = (Rows<T_science_open>(), Rows<T_science>());
        int lastLevel = Rows<T_mapChapterNormal>().Count;
        // The count includes the slot itself, so 1 means that no other slot shares its level.
        Each<T_science_open>(slot => Require(
            slot.Site == slot.Id && slot.Level <= lastLevel && slots.Count(other => other.Level == slot.Level) == 1,
            "a card slot's Site is its Id, and it opens at a level of its own"));
        Each<T_science>(card =>
        {
            bool isTop = !cards.Exists(other => other.Group == card.Group && other.Level == card.Level + 1);
            // Comparing the two booleans catches both mistakes: a top card with a cost and a lower
            // card without one.
            Require(isTop == (card.Science_compose_cost == 0), "a chain's top card, and no other, has no upgrade cost");
            Require((int)card.Standup_type is not (7 or 12), "nothing reads this kind of bonus");
        });
    }
}
