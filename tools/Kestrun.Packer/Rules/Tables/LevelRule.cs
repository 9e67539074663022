/*
 * Checks each level against the one before it, its wave against the monster table, and the codex
 * records against the waves. Check indexes levels by Chapter and monsters by Rolekey, then sends
 * each level through CheckOrder, CheckWave and, if it has a predecessor, CheckSlots. CheckOrder
 * and CheckSlots take different views of that predecessor: the first sees it only within the same
 * CurrChapter, the second across chapters as well.
 */
namespace Kestrun.Packer;

/// <summary>The levels can be played from first to last, and no loss strands the player.</summary>
public sealed class LevelRule : TableRule
{
    private const int BossRole = 3;
    private const int MapCount = 11;

    protected override void Check()
    {
        // ToDictionary throws on a repeated key, so Chapter and Rolekey must be unique for these
        // checks to run.
        Dictionary<int, T_mapChapterNormal> levels = Rows<T_mapChapterNormal>().ToDictionary(row => row.Chapter);
        Dictionary<int, T_monster> monsters = Rows<T_monster>().ToDictionary(row => row.Rolekey);
        List<T_guide> guides = Rows<T_guide>();

        Each<T_monster>(row => Require(row.ShadowDisList.Length == MapCount, "ShadowDisList needs an entry for each map"));
        Each<T_mapChapterNormal>(level =>
        {
            T_mapChapterNormal? last = levels.GetValueOrDefault(level.Chapter - 1);
            Require(level.Chapter == 1 || last is not null, "levels are numbered from 1 without gaps");
            // At the first level of a chapter CheckOrder gets null, which it takes as the sign
            // that a new map may begin.
            CheckOrder(level, last?.CurrChapter == level.CurrChapter ? last : null);
            // Ids without a monster row are dropped so that the lookup cannot throw;
            // TableLinksRule reports them. The wave can therefore be shorter than MonsterId.
            CheckWave(level, [.. level.MonsterId.Where(monsters.ContainsKey).Select(id => monsters[id])]);
            if (last is not null)
                CheckSlots(level, last, guides);
        });
        // For a monster that no level sends, the right side is null, which equals no number, so
        // the record is reported.
        Each<T_record>(record => Require(
            record.Unlock_level == levels.Values.FirstOrDefault(level => level.MonsterId.Contains(record.Record_id))?.Chapter,
            "Unlock_level must be the level that first sends the monster"));
    }

    private static (string, int, int, int) Layout(T_mapChapterNormal row) => (row.Map, row.MapPaht, row.MapPaht2, row.MapFly);

    /// <param name="last">The level before it in the same chapter, if any.</param>
    private void CheckOrder(T_mapChapterNormal level, T_mapChapterNormal? last)
    {
        // The first level of a chapter must name itself as the start, and later ones repeat the
        // start of the level before. In a chapter of levels 6 to 10, level 6 sets 6 and level 7
        // must copy it.
        Require(
            level.ChapterLimit is [var first, var end] && (last?.ChapterLimit.FirstOrDefault() ?? level.Chapter) == first
                && level.Chapter <= end,
            "ChapterLimit must be the first and the last level of the chapter");
        Require(last is null || Layout(last) == Layout(level), "a chapter's levels share their map and roads");
        // Level 8 may fall back to 8, or to 7 if that is in the same chapter and has no boss.
        // Without such a predecessor only the level itself is allowed.
        Require(
            level.Pullout == level.Chapter || (level.Pullout == last?.Chapter && last.IsBoss != 1),
            "a loss falls back to the level itself, or to the one before if that is on the same map and has no boss");
        Require(level.IsBoss != 1 || last is not null, "a chapter cannot begin with a boss");
        Require(level.ChestI is not [> 0, ..] || Number(level.BoxIcon) is not null, "a chest needs a BoxIcon number");
    }

    private void CheckWave(T_mapChapterNormal level, T_monster[] wave)
    {
        Require(level.MonsterId.Length > 0 && level.MosterBorn.Length == level.MonsterId.Length, "each monster needs one delay");
        // All is true for an empty list, so the length needs its own test.
        Require(
            level.RoadControl.Length > 0 && level.RoadControl.All(road =>
                road == 1 || (road == 2 && level.MapPaht2 > 0) || (road == 3 && level.MapFly > 0)),
            "RoadControl must name roads that the map has");
        Require(level.IsBoss != 1 || wave is [{ RoleType: BossRole }, ..], "a boss leads its wave, or a win can skip it");
        // The product is taken as a long because it could wrap in 32 bits: 50,000,000 * 100 would
        // become 705,032,704 and pass. The zeros are not multiplied in.
        Require(
            level.MagnificationTimes is [var factor, >= 0]
                && wave.All(monster => (long)monster.HpBasic * factor is >= 100 and <= int.MaxValue),
            "MagnificationTimes is a factor and a count of zeros, and HpBasic times the factor lies in 100..2,147,483,647");
    }

    // A slot's reveal takes the place of a map change, and collides with a guide or comic of the same moment.
    private void CheckSlots(T_mapChapterNormal level, T_mapChapterNormal last, List<T_guide> guides)
    {
        // Counts the slots that this level has and the last one lacks: from 1 to 1, 2 is a gain of
        // one.
        int gained = level.TowerUnlock.Except(last.TowerUnlock).Count();
        // The finish guide is looked up at the level just won and the comic at the level about to
        // start, since both fall in the same change of level.
        bool busy = level.Map != last.Map || guides.Any(guide =>
            (guide.Guide_time_type == T_guide.GUIDE_TIME_TYPE.finish && guide.Guide_level == last.Chapter)
            || (guide.Guide_time_type == T_guide.GUIDE_TIME_TYPE.comic && guide.Guide_level == level.Chapter));
        Require(!last.TowerUnlock.Except(level.TowerUnlock).Any(), "a slot never closes again");
        Require(gained <= (busy ? 0 : 1), "a level opens one slot at most, and none with a new map, a finish guide or a comic");
    }
}
