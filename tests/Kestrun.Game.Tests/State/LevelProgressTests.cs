/*
 * Follows a player through levels, bosses, technology slots, defeat hints and skills, using the
 * small tables' eight levels with a boss at six. Tests move the player with SetLevel, AddLevel and
 * SubLevel, then compare the current and highest level and what the move set off. The window
 * queue, the event log and the store's revision reveal effects that must happen once, or not at
 * all.
 */
using static Kestrun.Game.Tests.State.SmallTables;

namespace Kestrun.Game.Tests.State;

public sealed class LevelProgressTests : StateFixture
{
    private static (int Current, int Highest) Levels => (Player.curLevel, Player.maxLevel);

    [Fact]
    public void ALostBossIsOnlyMetAgainByAJump()
    {
        // Level 5 carries the chest and stands right before the boss, so passing it gives the
        // reward and opens the boss level.
        Player.SetLevel(BossLevel - 1);
        Player.AddLevel();
        Assert.Equal((BossLevel, BossLevel), Levels);
        Assert.Equal((3, 2), (DataUtil.HaveGoodsCount(ItemId.BuilderCard), WindowsQueue.Instance.Count));

        Player.SubLevel();
        Player.AddLevel();
        // After the loss, winning level 5 again keeps the player there while the highest level
        // stays 6. The card count stays at 3 too, so the chest pays only for the first pass.
        Assert.Equal((BossLevel - 1, BossLevel), Levels);
        Assert.Equal((3, 3), (DataUtil.HaveGoodsCount(ItemId.BuilderCard), WindowsQueue.Instance.Count));
        Assert.Equal(2, Player.taskInfo.PassLevel);

        List<int> seenAtStart = Record(EventMsg.LEVEL_START, _ => Player.curLevel);
        Player.SetLevel(BossLevel);
        Player.AddLevel();
        // The event comes while the current level is still 5, so a listener sees the level being
        // left. The AddLevel that follows raises no such event.
        Assert.Equal([BossLevel - 1], seenAtStart);
        Assert.Equal((BossLevel + 1, BossLevel + 1), Levels);
    }

    [Fact]
    public void NothingLeadsPastTheLastLevel()
    {
        // Both ways forward are tried at the end: a win on level 8 and a jump to 9 must leave 8.
        Player.SetLevel(LastLevel);
        Player.AddLevel();
        Player.SetLevel(LastLevel + 1);

        Assert.Equal((LastLevel, LastLevel), Levels);
    }

    [Fact]
    public void ATechnologySlotIsNewOnlyTheFirstTimeItsLevelIsReached()
    {
        Player.SetLevel(3);
        // The table opens site 4 at level 3. Sites count from one and the list from zero, hence
        // index 3.
        Assert.True(Player.technologyShowData[3].isNew && Player.CheckTechNologyShowRed());

        Player.ChangeTechNologyShowData();
        // Stepping back and forward reaches level 3 a second time, which must not mark the slot as
        // new again.
        Player.SubLevel();
        Player.AddLevel();
        Assert.False(Player.CheckTechNologyShowRed());
    }

    [Fact]
    public void SeeingAllTechnologySlotsStoresThemOnce()
    {
        foreach (int slot in (int[])[0, 4, 9])
            Player.ChangeTechNologyShowData(slot, true);
        // The revision is taken after the three slots are marked, so only the calls below count.
        // The first clears all three in one write, and the second finds nothing to change and
        // writes nothing.
        long before = Preferences.Store.Revision;

        Player.ChangeTechNologyShowData();
        Player.ChangeTechNologyShowData();

        Assert.Equal(1, Preferences.Store.Revision - before);
        Assert.DoesNotContain(Player.technologyShowData, slot => slot.isNew);
    }

    // A defeat under the boost is b and one without is p; a capital is a defeat that gets the hints.
    [Theory]
    [InlineData(true, "BbbbbbbbbbBb")]
    [InlineData(true, "PbbbbbbbbpbbbbbbbbbB")]
    [InlineData(false, "pppbbbbbbbbbBp")]
    public void HintsComeWithTheFirstDefeatAndEveryTenthBoostedOne(bool isGuideDone, string defeats)
    {
        // One counter takes the whole string in order, since each answer depends on the defeats
        // before it. With the guide unfinished, the leading unboosted defeats get no hints, but
        // boosted ones still lead to them.
        var hints = new DefeatHints();

        Assert.Equal(defeats.Select(char.IsUpper),
            [.. defeats.Select(defeat => hints.CountDefeat(defeat is 'b' or 'B', isGuideDone))]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASlotRevealHoldsTheQueueOnlyUntilItEnds(bool endsAtOnce)
    {
        WindowsQueue queue = WindowsQueue.Instance;
        queue.prohibitDequeue = false;

        // The callback can only clear the flag. It must therefore be set before the callback runs:
        // set afterwards, a reveal that ends at once would leave the queue held for good.
        Player.SetUnLockTurret(() => queue.prohibitDequeue &= !endsAtOnce);

        Assert.Equal(!endsAtOnce, queue.prohibitDequeue);
    }

    [Fact]
    public void ASkillOpensOnceChargesWithKillsAndLevelsWithCasts()
    {
        Player.AutoSetGuideLevel(T_guide.GUIDE_TYPE.level_Skill);
        List<(int, int)> casts = Record(EventMsg.PLAY_SKILL, row => (((T_skill)row!).Skill_Type, ((T_skill)row).Skill_Lv));
        Player.SetLevel(2);
        Player.SkillAddCd();
        Assert.Null(Player.useSkillInfo);

        Player.SetLevel(5);
        Player.SkillUnlock();
        // The repeated call must not announce the skill again, hence one queued window. Casting
        // without charge does nothing.
        Player.SkillUnlock();
        Player.PlaySkill();
        Assert.Equal(1, WindowsQueue.Instance.Count);
        Assert.Empty(casts);

        // A cast is tried after each kill, so it happens as soon as the charge is enough. Just two
        // of the 21 tries succeed, both with the row of level 2, the table's highest.
        for (int kill = 0; kill < 21; kill++)
        {
            Player.SkillAddCd();
            Player.PlaySkill();
        }
        Assert.Equal([(2, 2), (2, 2)], casts);
        Assert.Equal([(2, 0.0), (2, 0.0), (1, 0.0)], Player.skilldata.list.Select(skill => (skill.level, skill.cdTime)));
    }
}
