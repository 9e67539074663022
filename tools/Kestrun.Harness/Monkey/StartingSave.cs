using GuideType = Kestrun.Game.Configuration.T_guide.GUIDE_TYPE;

namespace Kestrun.Harness;

/// <summary>Makes up the save of a player somewhere in the campaign: rich or poor, too strong or too weak.</summary>
internal static class StartingSave
{
    private const int LastGuidedLevel = 51;
    private const int FirstLateLevel = 140;

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    /// <summary>Seeds take turns: no save, then one in the tutorial, in the middle and near the end.</summary>
    public static PreferenceStore? For(int seed, Random random)
    {
        int stage = seed & 3;
        if (stage == 0)
            return null;

        // A running game has the tables, and its own rules keep what it is given consistent.
        using var maker = GameDriver.Start(new DriverOptions { Seed = seed, Preferences = new SavedGame().ToPreferences() });
        int[] stages = [4, LastGuidedLevel + 1, FirstLateLevel, Config.mapChapterNormal.itemData.Count + 1];
        int number = random.Next(stages[stage - 1], stages[stage]);

        // Most happens just before a change of map, and just before a guide.
        if (random.Chance(0.5))
            number = Config.mapChapterNormal[number].ChapterLimit[1] - random.OneOf(0, 0, 1);
        else if (stage == 1)
            number = Math.Max(stages[0], random.OneOf([.. Config.guide.itemData.Values]).Guide_level - random.Next(3));
        T_mapChapterNormal level = Config.mapChapterNormal[number];

        Reach(level.Chapter);
        if (level.IsBoss == 1 && random.Chance(0.3))
            Player.curLevel = level.Pullout;
        Stock(random, level);
        Boost(random);
        Player.battleData = new BattleData { towerdt = [.. Turrets(random, level)] };
        return Preferences.Store.Copy();
    }

    private static void Reach(int level)
    {
        Player.curLevel = level;
        for (int won = 1; won < level - 1; won++)
            Player.skilldata.Filtration(SkillInfo.OpenedByLevelFilter, won);
        Player.skilldata.Save();
    }

    private static void Stock(Random random, T_mapChapterNormal level)
    {
        double wealth = random.AnySize(1, 300);
        Player.AddGoldCount((int)(level.ToweCost * wealth * 3));
        foreach (T_Item item in Config.Item.itemData.Values)
        {
            if (item.ItemType is T_Item.ITEMTYPE.diamond or T_Item.ITEMTYPE.part or T_Item.ITEMTYPE.debris)
                DataUtil.AddGoodsCount(item.ItemID, (int)random.Between(0, wealth * 50));
            else if (random.Chance(0.4))
                DataUtil.AddGoodsCount(item.ItemID, (int)random.Between(1, 3 + wealth / 3));
        }
        Player.guideTypeList =
            [.. Config.guide.itemData.Values.Where(IsBehind).Select(guide => guide.Guide_id)];

        // These two wait for an event, which may come long after their level.
        bool IsBehind(T_guide guide) => guide.Guide_level < level.Chapter
            && (guide.Guide_type is not (GuideType.level_Double or GuideType.level_turret) || random.Chance(0.5));
    }

    /// <summary>Each may be running, and then runs out in the first minutes.</summary>
    private static void Boost(Random random)
    {
        int now = TimeTool.GetServerTimeStamp();
        if (random.Chance(0.6))
            Player.doubleCompositeOverTimeStamp = now + random.Next(Config.config.Int(T_config.NAME.double_compose_time) * 60);
        foreach (int id in new[] { DoubleData.AttackId, DoubleData.GoldId }.Where(_ => random.Chance(0.3)))
            Player.StoreBoost(new DoubleData(id, now + random.Next(120) - Config.config.Int(T_config.NAME.double_time), 1, 1));
    }

    private static IEnumerable<TowerData> Turrets(Random random, T_mapChapterNormal level)
    {
        // The top level wins whatever the balance is, and it is wins that set most going.
        int top = Config.towerUpgrade.itemData.Count;
        int strength = random.Chance(0.6) ? top : random.Next(2, Math.Min(top, level.Chapter));
        IEnumerable<int> cells = Enumerable.Range(0, random.Next(Config.config.Int(T_config.NAME.operate_floor_unlock) + 1));
        return level.TowerUnlock.Select(slot => Turret(PosType.Map, slot - 1, strength - random.Next(2)))
            .Concat(cells.Select(cell => Turret(PosType.Cells, cell, random.OneOf(1, 2, strength))));

        TowerData Turret(PosType place, int index, int mergeLevel)
        {
            TowerInfo kind = random.OneOf(Player.towerData.towerInfos);
            return new() { towerId = kind.id, towerLevel = kind.level, level = mergeLevel, postype = (int)place, index = index };
        }
    }
}
