/*
 * Walks the campaign's chapters and yields one level row per entry, numbered straight through all
 * chapters. For each row SetWave casts the monsters and derives their health and gold from the
 * curves, SetPricesAndChest adds costs and the chest, and FallsBack decides where a loss leads.
 * The order matters, since the later two read IsBoss, which SetWave sets. The curves are read at
 * construction, while rows are made as the caller enumerates them.
 */
namespace Kestrun.Packer;

/// <summary>Makes the rows of the level table from the campaign file's curves, waves and chapters.</summary>
internal sealed class LevelMaker(MapNode campaign, IEnumerable<T_monster> monsters, IEnumerable<T_chest> chests)
{
    private const int FirstLevelChest = 1000;
    private const string WoodenChest = "1";
    private const string BossChest = "2";
    private const int FactorDigits = 5;

    private readonly Dictionary<int, T_monster> monstersById = monsters.ToDictionary(row => row.Rolekey);
    private readonly HashSet<int> chestGroups = [.. chests.Select(row => row.ChestGroup)];
    private readonly LevelCurve demand = new(campaign.Required("demand"));
    private readonly LevelCurve price = new(campaign.Required("price"));
    private readonly LevelCurve turretsPerMinute = new(campaign.Required("turretsPerMinute"));
    private readonly LevelCurve waveSeconds = new(campaign.Required("waveSeconds"));
    private readonly double awayShare = campaign.Required("awayShare").As<double>();
    private readonly double salePrice = campaign.Required("salePrice").As<double>();
    /// <summary>
    /// One share of the demand for each step; the last step of each cycle is the boss level.
    /// </summary>
    private readonly double[] rhythm = campaign.ListOf<double>("rhythm");
    private readonly LevelCurve bossShare = new(campaign.Required("bossShare"));
    /// <summary>
    /// Each entry opens one slot at that level: with [1, 1, 5], level 4 has TowerUnlock [1, 2].
    /// </summary>
    private readonly int[] slotLevels = campaign.ListOf<int>("slotLevels");

    public IEnumerable<SourceRow<T_mapChapterNormal>> Levels()
    {
        int number = 0;
        foreach ((int chapterIndex, ContentNode node) in campaign.Required("chapters").AsList().Index())
        {
            var chapter = new ChapterPlan(node.AsMap(), monstersById);
            int first = number + 1;
            foreach ((int index, ContentNode entry) in chapter.Levels.Index())
            {
                var level = new T_mapChapterNormal
                {
                    Chapter = ++number,
                    CurrChapter = chapterIndex + 1,
                    ChapterLimit = [first, first + chapter.Levels.Count - 1],
                    Map = chapter.Scene,
                    MapPaht = chapterIndex + 1,
                    MapPaht2 = chapter.SecondRoad,
                    MapFly = chapter.FlyingRoad,
                    TowerUnlock = [.. Enumerable.Range(1, slotLevels.Count(opening => opening <= number))],
                };
                SetWave(level, chapter, entry, index);
                SetPricesAndChest(level);
                level.Pullout = FallsBack(level, index) ? number - 1 : number;
                yield return new(level, entry.Source);
            }
        }
    }

    /// <summary>A factor of a few digits and a count of zeros.</summary>
    private static int[] Split(double percent)
    {
        // Moves digits beyond five into a count of zeros: 1234567 has a Log10 of 6.09, so 6 + 1 -
        // 5 = 2 zeros, and 12345.67 is left to be rounded. Below 100000 the count is 0.
        int zeros = Math.Max(0, (int)Math.Log10(percent) + 1 - FactorDigits);
        return [(int)Rounding.ToDigits(percent / Math.Pow(10, zeros), 3), zeros];
    }

    /// <summary>
    /// At least 1, and capped at the largest int instead of overflowing.
    /// </summary>
    private static int Gold(double amount) => int.CreateSaturating(Math.Max(1, Rounding.ToDigits(amount, 2)));

    private void SetWave(T_mapChapterNormal level, ChapterPlan chapter, ContentNode entry, int index)
    {
        (int round, int step) = Math.DivRem(index, rhythm.Length);
        // With a rhythm of five, index 9 is round 1, step 4: a boss level that takes the chapter's
        // second boss.
        T_monster? boss = step == rhythm.Length - 1 ? chapter.Boss(round) : null;
        MapNode plan = (entry as MapNode ?? NamedWave(entry)).WithOnly("mix", "gap", "rest", "health", "coin");
        // A wave written in place has no time and is sent once; a named one repeats to fill the
        // curve's seconds, half of them on a boss level.
        double? seconds = entry is MapNode ? null : waveSeconds.At(level.Chapter) / (boss is null ? 1 : 2);
        Wave wave = chapter.Cast(plan, boss, seconds);
        double share = rhythm[step] * (boss is null ? 1 : bossShare.At(level.Chapter));
        // Percent of basic health. Pressure is what basic health would demand, so a demand of 50
        // against a pressure of 25, with share and cover 1, gives 200.
        double health = 100 * demand.At(level.Chapter) * share * chapter.Cover / wave.Pressure();
        // The gold for the turrets to be bought during the wave: price 100, 3 a minute and 120
        // seconds make 600, or 20 for each of 30 spawns before rounding.
        double income = price.At(level.Chapter) * turretsPerMinute.At(level.Chapter) * wave.Seconds / 60;

        level.IsBoss = boss is null ? 0 : 1;
        level.MonsterId = [.. wave.Spawns.Select(spawn => spawn.Monster.Rolekey)];
        // Waits are stored in hundredths of a second: 2.5 becomes 250.
        level.MosterBorn = [.. wave.Spawns.Select(spawn => (int)Math.Round(spawn.Wait * 100))];
        level.RoadControl = [.. wave.Spawns.Select(spawn => spawn.Road)];
        // A health or coin written in the wave replaces the computed value.
        level.MagnificationTimes = Split(plan["health"]?.As<int>() ?? health);
        level.MosterGold = plan["coin"]?.As<int>() ?? Gold(income / wave.Spawns.Count);
    }

    private MapNode NamedWave(ContentNode entry)
    {
        (MapNode waves, string name) = (campaign.Required("waves").AsMap(), entry.As<string>());
        return waves[name]?.AsMap() ?? throw new ContentException(
            entry.Source, $"there is no wave '{name}'{Spelling.Hint(name, waves.Entries.Select(wave => wave.Key))}");
    }

    private void SetPricesAndChest(T_mapChapterNormal level)
    {
        level.ToweCost = Gold(price.At(level.Chapter));
        level.DestroyCollection = Gold(Math.Floor(level.ToweCost * salePrice));
        level.IdleBasic = Gold(price.At(level.Chapter) * turretsPerMinute.At(level.Chapter) * awayShare);
        if (HasChest(level.Chapter))
            (level.ChestI, level.BoxIcon) = ([FirstLevelChest + level.Chapter], level.IsBoss == 1 ? BossChest : WoodenChest);
    }

    // A loss never leads back to a beaten boss or an earlier map, behind the opening of a slot, or to a chest that a
    // replay would pay again. The chest before a boss is safe: once the boss has been met, wins there pay nothing.
    private bool FallsBack(T_mapChapterNormal level, int index) => level.IsBoss == 1
        || (index % rhythm.Length > 0 && !slotLevels.Contains(level.Chapter) && !HasChest(level.Chapter - 1));

    private bool HasChest(int level) => chestGroups.Contains(FirstLevelChest + level);
}
