/*
 * Checks damage, poison, targeting, skills and slowing in a running game. A test starts a saved
 * board, then overwrites config rows, upgrade values or card values in place so that the expected
 * numbers can be worked out by hand. Fight restarts the level with monsters of known hit points,
 * given as a number and a count of zeros, and CheckHurt lands a hit directly without waiting for a
 * turret to fire. The values have to be set before the hit or wave that reads them.
 */
using static Kestrun.Game.Tests.Battle.Battlefield;

namespace Kestrun.Game.Tests.Battle;

public class CombatTests
{
    /// <summary>
    /// The first turret on the board, looked up anew at each use. It needs a save that places one.
    /// </summary>
    private static TurretActor Turret => Runner.GetCellsMgr.getTurrest[0];

    [Fact]
    public void CombatValuesFollowTheRowTheLevelAndTheCards()
    {
        using GameDriver game = new SavedGame(PlainLevel).OnCell(0).StartWave();
        (T_tower row, TechnologyData cards) = (Turret.getTurretCfg, TechnologyDataCtrl.Instance.technologyData);
        (row.Atk, row.Atk_speed, row.Damage_over_time, Turret.GetUpgradeHurt[0]) = (120, 20, 50, 250);
        (cards.atk, cards.atk_speed, cards.poisoning_atk) = (50, 10, 20);
        // 120 × 250 / 100 is 300, so a card of 50 leaves the damage unchanged, whereas 100 doubles
        // it to 600 below. The attack interval is 10 / (20 × 1.1) = 0.4545, and the poison is half
        // of the 300.
        Assert.Equal(300, Turret.atkHurt);
        Assert.Equal(0.4545f, Turret.AtkSpeed, 0.0001f);
        Assert.Equal(150, Turret.Damage_over_timeg_atk, 2);
        cards.atk = 100;
        Assert.Equal(600, Turret.atkHurt);
    }

    /// <summary>
    /// The monster has 1 with three zeros, 1000. A 7 with two zeros leaves 300. The critical 3 ×
    /// 150 / 100 is cut to 4 before its zeros are added, so it takes 400 and not 450. Overkill
    /// stops at 0 and removes the monster.
    /// </summary>
    [Theory]
    [InlineData(7, 2, Monster.NormalHit, "300")]
    [InlineData(3, 2, Monster.CriticalHit, "600")]
    [InlineData(7, 3, Monster.NormalHit, "0")]
    public void AHitTakesItsDamageWithTheTurretsZeros(int damage, int zeros, int critFlag, string left)
    {
        using GameDriver game = new SavedGame(PlainLevel).OnCell(0).StartWave();
        Monster monster = game.Fight(hitPoints: 1, zeros: 3, gaps: [500, 500]);
        (Turret.GetUpgradeHurt[1], Turret.getTurretCfg.Crit_atk) = (zeros, 150);
        monster.CheckHurt(damage, Turret, critFlag, 1, Turret.Bullet!);
        Assert.Equal((left, left == "0"), (monster.currHp, Runner.GetMonster.Count == 0));
    }

    [Fact]
    public void HitPointsThatTruncateToNothingAreOne()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        TechnologyDataCtrl.Instance.technologyData.minus_littleHP = 50;
        // Half of 1 truncates to 0, and a monster must not start with no hit points, so it gets 1.
        Assert.Equal("1", game.Fight(hitPoints: 1).currHp);
    }

    [Fact]
    public void PoisonKeepsTheZerosOfTheTurretThatDealtIt()
    {
        using GameDriver game = new SavedGame(PlainLevel).OnCell(0).StartWave();
        Monster monster = game.Fight(hitPoints: 1, zeros: 6);
        (Turret.getTurretCfg.Damage_over_time, Turret.getTurretCfg.Dottime) = (50, 250);
        // Both hits do no damage of their own, so the 100 lost from 1000000 is poison alone. The
        // second hit brings no poison but raises the turret's zeros to 3; if the running poison
        // read them from the turret at each tick, the loss would be far larger.
        monster.CheckHurt(0, Turret, Monster.NormalHit, 1, Turret.Bullet!);
        (Turret.getTurretCfg.Damage_over_time, Turret.GetUpgradeHurt[1]) = (0, 3);
        monster.CheckHurt(0, Turret, Monster.NormalHit, 1, Turret.Bullet!);

        game.RunFor(4);
        Assert.Equal("999900", monster.currHp);
    }

    [Fact]
    public void APoisonTickThatKillsShowsItsNumber()
    {
        using GameDriver game = new SavedGame(PlainLevel).OnCell(0).StartWave();
        // The second monster is due only 5 seconds after the first, so killing the first does not
        // end the wave while the label is checked.
        Monster monster = game.Fight(hitPoints: 1, gaps: [500, 500]);
        (Turret.getTurretCfg.Damage_over_time, Turret.getTurretCfg.Dottime, Turret.GetUpgradeHurt[1]) = (50, 250, 0);
        monster.CheckHurt(0, Turret, Monster.NormalHit, 1, Turret.Bullet!);

        game.RunFor(1.1);
        Assert.True(monster.getDie);
        Assert.Single(ObjectQuery.All("prefab_HurtPanel"), label => label.ActiveSelf);
    }

    [Fact]
    public void AMissingRowOfTheRunnersEffectIsAnError()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        game.ExpectError("not find");
        game.ExpectError("===T_Effect===null");

        Runner.SetShowEffect(987654);

        // Single also proves that the message is logged just once.
        Assert.Equal(LogLevel.Error, game.LogLines.Single(line => line.Message.Contains("===T_Effect===null")).Level);
    }

    [Fact]
    public void EveryKindOfTurretKillsEvenWithASplashCard()
    {
        // Gives 101 to 104, 201 to 204 and so on up to 404; n = 5 becomes 202. For kinds of the
        // first hundred the first kind is left out of the line-up, so that the tested kind is the
        // one in use.
        foreach (int kind in Enumerable.Range(0, 16).Select(n => 100 * (n / 4 + 1) + n % 4 + 1))
        {
            using GameDriver game = new SavedGame(PlainLevel).WithFamily(SavedGame.FirstKind, inLineUp: kind / 100 > 1)
                .WithFamily(kind).OnSlot(0, 20, kind).StartWave();
            TechnologyDataCtrl.Instance.technologyData.add_range = 3;
            Assert.Equal(kind, Turret.getTowerInfo!.id);
            game.Fight(hitPoints: 10);
            // Reaching the next level is the proof of the kill, since a level is passed only by a
            // win.
            game.WaitUntil(() => Player.curLevel > PlainLevel, 30);
        }
    }

    [Fact]
    public void ATurretTakesTheForemostMonsterAndOfEqualsTheFirst()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        Monster first = game.Fight(hitPoints: 10, gaps: [10, 10]);
        game.WaitUntil(() => Runner.GetMonster.Count == 2, 1);
        Assert.Same(first, Targeting.Foremost(Vector3.Zero));
        // With the first monster paused, the second overtakes it within the 4 seconds and becomes
        // the foremost.
        first.SetPause();
        game.RunFor(4);
        Assert.Same(Runner.GetMonster[1], Targeting.Foremost(Vector3.Zero));
        // The point is lifted by 50 with a range of only 1, so height must not count towards the
        // distance.
        Assert.Same(first, Targeting.Foremost(first.Owner.Position.Raised(50), range: 1));
    }

    [Fact]
    public void ASkillTakesItsShareOfWhatABossHasLeft()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        Config.monster[1].RoleType = Monster.BossRole;
        Monster boss = game.Fight(hitPoints: 250, zeros: 3);
        T_skill skill = Config.skill[1, 1];
        skill.Atk_rate = 20;
        CoreMgr.events.DispatchEvent(EventMsg.PLAY_SKILL, skill);
        Assert.True(Runner.isGameStop);
        // The boss has 250000, and 20 percent of that is 50000. The skill stops the game while it
        // plays, so the wait also requires the game to go on again.
        game.WaitUntil(() => !Runner.isGameStop && boss.currHp == "200000", 5);
    }

    [Fact]
    public void TheSaucerTurnsItsThreeWeaponsOnAMonsterAnywhereAndThenTurnsBack()
    {
        using GameDriver game = new SavedGame(PlainLevel).StartWave();
        T_mapChapterNormal saucerMap = Config.mapChapterNormal.itemData.Values.First(row => row.MapPaht == 5);
        Player.curLevel = saucerMap.Chapter;
        // The saucer belongs to another map, which is loaded by restarting on a level that uses
        // it.
        game.Restart();
        SceneObject saucer = Runner.SpecialTower!.Owner.Find("feidie")!;
        List<TurretActor> weapons = saucer.GetAllInChildren<TurretActor>();
        Vector3 rest = saucer.Forward;
        game.WaitForWave();

        // Twenty zeros keep the monster alive under fire, and the gap of 9 seconds keeps a second
        // one away, so all three weapons must share this target and later find none.
        Monster monster = game.Fight(hitPoints: 1, zeros: 20, gaps: [900, 900]);
        string full = monster.currHp;
        game.WaitUntil(() => monster.currHp != full, 3);
        Assert.Equal([monster, monster, monster], weapons.Select(weapon => weapon.getTarget));
        Vector3 toMonster = Vector3.Normalize(monster.Owner.Position - Runner.SpecialTower.Owner.Position);
        Assert.InRange(Vector3.Distance(toMonster, saucer.Forward), 0, 0.1f);

        monster.GameOver();
        game.RunFor(2.2);
        Assert.All(weapons, weapon => Assert.Equal((null, ActorStateType.IDLE), (weapon.getTarget, weapon.State)));
        Assert.InRange(Vector3.Distance(rest, saucer.Forward), 0, 0.01f);
    }

    [Fact]
    public void ASlowShortensTheStrideAndAFreezeStopsItUntilEachRunsOut()
    {
        using GameDriver game = new SavedGame(PlainLevel).OnCell(0).StartWave();
        Monster monster = game.Fight(hitPoints: 10);
        // The distance covered in one tick as a share of the full stride, so 1 is normal speed.
        float Stride()
        {
            Vector3 before = monster.Owner.Position;
            game.Tick();
            return Vector3.Distance(before, monster.Owner.Position) / (monster.getData.Speed * Time.Step);
        }
        T_tower row = Turret.getTurretCfg;
        (row.Speed_reduce, row.SlowTime, row.Freezetime) = (40, 200, 100);

        monster.CheckHurt(0, Turret, Monster.NormalHit, 1, Turret.Bullet!);

        // Times are in hundredths of a second: the freeze lasts 1 second and the slow 2, both from
        // the hit. The freeze wins at first, a 40 percent slow leaves 0.6 after 1.1 seconds, and
        // full speed is back after 2.2.
        foreach (float share in (float[])[0, 0.6f, 1])
        {
            Assert.Equal(share, Stride(), 0.001f);
            game.RunFor(1.1);
        }
    }

    [Fact]
    public void AnArcRisesToItsHeightAndLandsOnItsEnd()
    {
        var arc = new ParabolaPath(Vector3.Zero, new Vector3(10, 0, 0), height: 5, gravity: -10) { isClampStartEnd = true };
        // Rising 5 against a gravity of 10 takes a speed of 10 and 1 second, so the flight lasts 2
        // and covers 10 at a speed of 5. At 0.5 the height is 5 - 1.25 = 3.75.
        Assert.Equal((2, new Vector3(5, 10, 0)), (arc.totalTime, arc.velocityStart));
        Assert.Equal(new Vector3(2.5f, 3.75f, 0), arc.GetPosition(0.5f));
        // A time past the end is clamped, so the arc does not go on below its landing point.
        arc.time = 9;
        Assert.Equal(arc.end, arc.position);
    }
}
