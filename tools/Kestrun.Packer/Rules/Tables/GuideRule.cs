/*
 * Ties the opening levels and some constants to the T_guide rows that depend on them. Check loads
 * the guides once, tests them against each other, then tests constants, levels and missions in
 * turn. CheckLevel applies its finish-guide test to all levels, and its exact prices, slots and
 * waves only up to LastGuidedLevel.
 */
using static Kestrun.Game.Configuration.T_config.NAME;

namespace Kestrun.Packer;

/// <summary>The first levels give exactly the gold and the slots that the tutorial's steps count on.</summary>
public sealed class GuideRule : TableRule
{
    private const int TurretPrice = 5;
    private const int LastGuidedLevel = 3;
    private const int FirstFreeLevel = 5;

    protected override void Check()
    {
        List<T_guide> guides = Rows<T_guide>();
        Each<T_guide>(guide =>
        {
            // The guide counts itself, so 1 means unique.
            Require(guides.Count(other => other.Guide_id == guide.Guide_id) == 1, "guides need distinct ids");
            Require(
                guide.Guide_time_type == T_guide.GUIDE_TIME_TYPE.special
                    || CountAt(guides, guide.Guide_level, guide.Guide_time_type) == 1,
                "only one guide can start at a level and moment");
        });
        Each<T_config>(row =>
        {
            // Rows with another name pass by the first half of the condition. The gold must be
            // exactly 4 * 5 = 20.
            Require(row.Name != default_gold || Number(row.Value) == 4 * TurretPrice, "the first guide buys four turrets");
            // Text that is no number gives null, and null >= 5 is false, so it is reported too.
            Require(
                row.Name is not (sell_limit or min_offline_chapter) || Number(row.Value) >= FirstFreeLevel,
                "selling and offline gold must wait until the first guides are over");
        });
        Each<T_mapChapterNormal>(level => CheckLevel(level, guides));
        Each<T_daily>(row => Require(
            guides.TrueForAll(guide =>
                guide.Guide_type != T_guide.GUIDE_TYPE.level_Daily || row.Open_Chapter <= guide.Guide_level),
            "every mission is open by the level of the missions guide"));
    }

    private static int CountAt(List<T_guide> guides, int level, T_guide.GUIDE_TIME_TYPE moment) =>
        guides.Count(guide => guide.Guide_level == level && guide.Guide_time_type == moment);

    private void CheckLevel(T_mapChapterNormal level, List<T_guide> guides)
    {
        // With a ChapterLimit of 6 and 10, only level 10 is barred from having a finish guide.
        Require(
            level.ChapterLimit.LastOrDefault() != level.Chapter
                || CountAt(guides, level.Chapter, T_guide.GUIDE_TIME_TYPE.finish) == 0,
            "a finish guide cannot follow a map's last level");
        if (level.Chapter > LastGuidedLevel)
            return;
        Require(level.ToweCost == TurretPrice, $"the first guides count on turrets at {TurretPrice} gold");
        // Only the first entry is tested: an empty list or a leading 0 counts as no chest.
        Require(level.ChestI is not [> 0, ..], "no chest may drop before the merge guide has ended");
        Require(level.TowerUnlock.Length == (level.Chapter < LastGuidedLevel ? 1 : 2), "the second slot opens on level 3");
        // Level 1 thus yields 6 * 5 = 30 gold and level 2 yields 5 * 5 = 25, while level 3 may
        // have any wave and gold.
        Require(
            (level.Chapter, level.MonsterId.Length, level.MosterGold) is (1, 6, TurretPrice) or (2, 5, TurretPrice) or (3, _, _),
            "the first guides count on six and then five coins of a turret's price");
    }
}
