/*
 * Guards the save format: what is written, how it is read back, and what becomes of damaged or
 * outdated values. Play changes each saved value and must reproduce played-save.json exactly,
 * while ReadEverything takes a snapshot by key that tests compare before and after Restart.
 * Restart makes the game read from the store again, either the current one or a save handed to it.
 * Tests that need default values must take their snapshot before they load or change anything.
 */
using System.Text.Json;
using static Kestrun.Game.Tests.State.SmallTables;
using Kind = Kestrun.Game.Configuration.T_daily.DAILYTYPE;

namespace Kestrun.Game.Tests.State;

public sealed class SaveTests : StateFixture
{
    /// <summary>
    /// System.Text.Json leaves out public fields unless told otherwise, and a difference in such a
    /// field would then pass unseen.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>
    /// A key added to the played save becomes a test case by itself. ReadEverything must be able to
    /// read it: either its switch lists the key, or PlayerSaveData has a property of exactly that
    /// name.
    /// </summary>
    public static TheoryData<string> SavedKeys => [.. PlayedSave.Keys];

    /// <summary>What <see cref="Play"/> once wrote. Players have such files, so it must always stay readable.</summary>
    private static PreferenceStore PlayedSave =>
        PreferenceStore.FromJson(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "State", "played-save.json")));

    [Fact]
    public void APlayedGameIsWrittenInTheKnownFormAndReadBackWhole()
    {
        // Taken first, as the defaults to compare with. The empty key list afterwards shows that
        // reading alone writes nothing.
        Dictionary<string, string> fresh = ReadEverything();
        Assert.Empty(Preferences.Store.Keys);

        Play();
        Dictionary<string, string> played = ReadEverything();
        Assert.Equal(PlayedSave.ToJson(), Preferences.Store.ToJson());
        // A value that Play leaves at its default would prove nothing about saving, so each one
        // has to differ.
        Assert.All(played, value => Assert.NotEqual(fresh[value.Key], value.Value));

        Restart();
        Assert.Equal(played, ReadEverything());
    }

    [Theory]
    [MemberData(nameof(SavedKeys))]
    public void ADamagedKeyFallsBackToItsDefaultAndSparesTheOthers(string key)
    {
        // This must be read before the played save is loaded, while the key still has its default.
        string fallback = ReadEverything()[key];
        Restart(PlayedSave);
        Dictionary<string, string> expected = ReadEverything();
        expected[key] = fallback;

        // The level being played never lies beyond the highest level reached.
        if (key == "maxLevel")
            expected["curLevel"] = fallback;
        // Works on the undamaged save, so it has to come before the loop. The name accepts any
        // text, and a key without stored text has nothing to parse. Both fall back without an
        // error.
        bool isParsed = key != "playerName" && Preferences.GetString(key) != "";

        // Any text but the empty one is a valid name, so the name has a single kind of damage. The
        // others get an empty text, a null, a null entry, JSON cut short and a malformed number.
        foreach (string damage in key == "playerName" ? [""] : (string[])["", "null", "[null]", "[{\"id\":", "-1x"])
        {
            // The property parses the file anew on each use, so damage from the previous round
            // does not carry over.
            PreferenceStore save = PlayedSave;
            save.SetString(key, damage);
            Restart(save);
            TechnologyDataCtrl.Instance.LoginLoadTechnologyData();

            Assert.Equal(expected, ReadEverything());
            // Reading twice shows that the fallback is stable. With the count below, it also shows
            // that damage is reported once and not on every read.
            Assert.Equal(expected, ReadEverything());
            Assert.Equal(isParsed ? 1 : 0, TakeErrors().Count(error => error.Contains(key)));
        }
    }

    /// <summary>
    /// Most of these texts are well-formed JSON, so parsing alone would let them through. The
    /// content is what fails, as with one technology slot where the game uses many, a null where a
    /// turret belongs, or negative gold.
    /// </summary>
    [Theory]
    [InlineData("technologyShowData", """[{"id":0,"isNew":false}]""")]
    [InlineData("shopTechShowData", "[0,0,0]")]
    [InlineData("shopTechShowOutData", "[0,0,0,0,1]")]
    [InlineData("signinData", "[1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1]")]
    [InlineData("BattleData", """{"towerdt":null}""")]
    [InlineData("BattleData", """{"towerdt":[null]}""")]
    [InlineData("doubleGoldData", """{"id":1,"starttimestamp":0,"starttime":0,"count":0}""")]
    [InlineData("shopData", "[{}]")]
    [InlineData("goldCount", "-5")]
    public void AValueOfTheWrongShapeCountsAsDamaged(string key, string text)
    {
        string fallback = ReadEverything()[key];
        Preferences.SetString(key, text);
        Restart();

        Assert.Equal(fallback, ReadEverything()[key]);
        Assert.Contains(key, Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnOldSaveIsFittedToTheTables()
    {
        // Each value below mixes entries that the small tables know with ids or levels that they
        // lack. Unknown entries must go, levels must come down to the table's highest, and known
        // neighbours must survive.
        Preferences.SetInt("curLevel", 99);
        Preferences.SetInt("maxLevel", 120);
        Preferences.SetString("GOODSDATA", """[{"id":999,"count":1},{"id":102,"count":4}]""");
        Preferences.SetString("SKILLDATA", """[{"id":2,"level":9},{"id":7,"level":1}]""");
        Preferences.SetString("DAILYData", """[{"id":11,"count":5},{"id":77,"count":1}]""");
        Player.technologyBagData = [new(9, 1, 1, false), new(PoisonCard, 1, 1, false)];
        Player.AddTechnologyShowData(9, 0);
        Player.AddTechShowData(9, 0);
        Player.battleData = new() { towerdt = [new() { towerId = 999, level = 1 }, new() { towerId = 101, level = 40 }] };
        // Turret 101 is saved as unlocked but not in use, yet it is in use after the restart.
        TowerInfo.SaveData("TOWERDATA",
            [new() { id = 999, level = 1, type = 1, isUse = true }, new() { id = 101, level = 50, type = 1, isActivate = true }]);
        Restart();

        Assert.Equal((LastLevel, LastLevel), (Player.curLevel, Player.maxLevel));
        Assert.Equal(RuleData.initTowerID, Player.towerData.list.Select(family => family.id));
        Assert.Equal([(101, TopTurretLevel)], Player.towerData.towerInfos.Select(family => (family.id, family.level)));
        Assert.Equal([102], Player.goodsData.list.Select(goods => goods.id));
        // Skill 2 drops from level 9 to 2, skill 7 goes, and the missing skills 1 and 3 are added
        // at level 1.
        Assert.Equal([(2, 2), (1, 1), (3, 1)], Player.skilldata.list.Select(skill => (skill.id, skill.level)));
        Assert.Equal([KillChain, 1, 2, 3, 4], Player.dailyData.list.Select(mission => mission.id));
        // For a mission the count is its step. The chain has two steps, so 5 becomes 2, marked as
        // received.
        Assert.Equal((2, 1), (Player.dailyData.list[0].count, Player.dailyData.list[0].isReceive));
        Assert.Equal(PoisonCard, Assert.Single(Player.technologyBagData).id);
        Assert.Equal((0, 0), (Player.technologyShowData[0].id, Player.shopTechShowData[0]));
        // Level 40 on the battlefield is limited by the five rows of towerUpgrade, not by the
        // three levels of the turret's card.
        Assert.Equal(5, Assert.Single(Player.battleData.towerdt).level);
        // One error for each correction: two levels, one goods entry, two each for skills,
        // missions, placed turrets and turret families, and one each for the bag, the technology
        // slot and the shop slot. Missing entries are filled in silently.
        Assert.Equal(14, TakeErrors().Length);
    }

    /// <summary>
    /// The first value is one above int.MaxValue, so it does not fit an int and is stored as a
    /// float.
    /// </summary>
    [Theory]
    [InlineData(2147483648.0, 5, 5)]
    [InlineData(7, 5, 5)]
    [InlineData(3, 5, 3)]
    public void ALevelBeyondTheHighestReachedBecomesThat(double saved, int best, int played)
    {
        Preferences.Store.SetFloat("curLevel", (float)saved);
        Preferences.SetInt("maxLevel", best);
        Restart();

        Assert.Equal((played, best), (Player.curLevel, Player.maxLevel));
        // The corrected level is also written back to the store.
        Assert.Equal(played, Preferences.GetInt("curLevel"));
        // No row saves exactly the highest level, so ending on it means that a correction took
        // place and was reported.
        Assert.Equal(played == best ? 1 : 0, TakeErrors().Count(line => line.Contains("beyond")));
    }

    /// <summary>Changes every saved value, each by the first write to its key.</summary>
    private static void Play()
    {
        // The text written here is compared with the file as a whole, so another value or another
        // order of calls can break the match.
        Player.isFirst = Player.IsChangeName = Player.CurGuideIndex = 1;
        // Quotes and a character outside ASCII make the name depend on correct escaping.
        Player.playerName = "Ada \"鹰\"";
        Player.FPS = Player.isShowShutHurt = Player.danganRed = false;
        // Thirty digits are more than a long can hold, so the sum below needs text arithmetic.
        Player.goldCount = "123456789012345678901234567890";
        Player.AddGoldCount(10);
        Player.AddPartCount(70);
        Player.AddDebritCount(8);
        Player.SetLevel(4);
        // Stepping back from 4 makes the current level differ from the highest, so a mix-up of the
        // two keys would show.
        Player.SubLevel();
        Player.CurGuideType = T_guide.GUIDE_TYPE.level_Fix;
        Player.AutoSetGuideLevel(T_guide.GUIDE_TYPE.level_Skill);
        Player.battleData = new() { towerdt = [new() { towerId = 101, towerType = 101, level = 3, postype = 2, index = 1 }] };
        DataUtil.AddGoodsCount(301, 3);
        Player.towerData.Find(101)!.UpLevel();
        Player.SkillAddCd();
        DataUtil.AddGoodsCount(PoisonCard, 2);
        Player.AddTechnologyShowData(DiscountCard, 17);
        Player.AutoAddTechChangeTime();
        Player.CheckResetShopTechShow();
        Player.AddTechShowData(BetterPoisonCard, 2);
        Player.AddTechShowOutData(2);
        // The time goes into the saved text, so Now must be the same on every run.
        Player.AddShopData(new ShopData(7, Now, 2));
        Player.ResetDoubleData(new DoubleData(DoubleData.GoldId, Now, 1, 2));
        Player.ResetDoubleData(new DoubleData(DoubleData.AttackId, Now, 3, 4));
        Player.AddDoubleComposeTimeStamp(Now + 300);
        Player.CheckAttachTime();
        Player.AddGameTimeStamp(Now);
        Player.AddSign();
        // Twelve kills pass the first step's goal of ten before the reward is taken below.
        Player.AddTaskData(Kind.KillDogface, 12);
        Player.dailyData.Find(KillChain)!.GetReceive();
        Player.dailyData.Save(true);
    }

    /// <summary>Every saved value as the game reads it, by key.</summary>
    private static Dictionary<string, string> ReadEverything() => PlayedSave.Keys.ToDictionary(key => key, key =>
        JsonSerializer.Serialize(key switch
        {
            "BattleData" => Player.battleData,
            "TOWERDATA" => Player.towerData.list,
            "GOODSDATA" => Player.goodsData.list,
            "SKILLDATA" => Player.skilldata.list,
            "DAILYData" => Player.dailyData.list,
            "TaskData" => Player.taskInfo,
            _ => typeof(PlayerSaveData).GetProperty(key)!.GetValue(Player),
        }, WithFields));
}
