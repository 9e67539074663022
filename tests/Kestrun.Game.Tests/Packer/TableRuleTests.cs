/*
 * Runs the table rules on a copy of the game's own tables after spoiling one thing, and looks for
 * the matching message. Some mistakes are made in the rows of a loaded ContentSet, before the
 * rules check it; others are made in the text of a generator's input, before it is read. The
 * changes pick rows by number or by content, so an edit of the real tables can make a case here
 * fail.
 */
using Kestrun.Packer;

namespace Kestrun.Game.Tests.Packer;

/// <summary>Each case spoils one thing in the game's own tables.</summary>
public sealed class TableRuleTests : IDisposable
{
    /// <summary>
    /// The key serves both as the case's name and as the text that some problem must contain; a new
    /// entry becomes a new case by itself. The actions change the loaded rows in place. Some spoil
    /// a reference and others its target: action 10014 is renumbered to 1, so that whatever refers
    /// to 10014 finds no row.
    /// </summary>
    private static readonly Dictionary<string, Action<ContentSet>> Mistakes = new()
    {
        ["there is no monster 999"] = content => Level(content, 2).MonsterId[0] = 999,
        ["there is no row 10014"] = content => Row<T_action>(content, row => row.Id == 10014).Id = 1,
        ["a loss falls back"] = content => Level(content, Boss(content).Chapter + 1).Pullout = Boss(content).Chapter,
        ["a boss leads its wave"] = content => Boss(content).MonsterId[0] = Level(content, 1).MonsterId[0],
        ["roads that the map has"] = content => Level(content, 1).RoadControl = [4],
        ["HpBasic times the factor"] = content => Level(content, 1).MagnificationTimes = [int.MaxValue, 0],
        ["opens one slot at most"] = content => Level(content, 10).TowerUnlock = [.. Level(content, 9).TowerUnlock, 99],
        ["a beam cannot splash"] = content => Row<T_tower>(content, row => row.Science_type == 1).AttackRange = 5,
        ["the kind's card and then parts"] = content => Array.Reverse(Row<T_tower>(content, _ => true).Compose_cost),
        ["whole hundreds"] = content => Row<T_science>(content, row => row.Atk > 0).Atk = 50,
        ["all health from bosses"] = content => Row<T_science>(content, row => row.Minus_bossHP > 0).Minus_bossHP = 50,
        ["the item that its tile shows"] = content => Row<T_signIn>(content, _ => true).RewardItemId = ItemId.Gold,
        ["the amount shown"] = content => Row<T_shop>(content, row => row.Goods_type == 9).SpecialScript[1] = "1",
        ["the first turret's upgrade"] = content => Level(content, 9).ChestI = [],
        ["first sends the monster"] = content => Level(content, 1).MonsterId[1] = 9,
        ["six and then five coins"] = content => Level(content, 2).MosterGold = 6,
        ["must pause the battle"] = content => Row<T_UIItem>(content, row => row.IsShowBlue).IsShowBlue = false,
        ["skills open in their order"] = content => Row<T_skill>(content, row => row.Skill_Lv == 2).Open_Chapter++,
        ["then the builder"] = content => Row<T_config>(content, row => row.Name == T_config.NAME.all_tower_id).Value += ",101",
    };

    private readonly ContentFolder folder = new();

    /// <summary>
    /// Runs before each case, so no case sees what another has changed, and the game's own files
    /// are only read.
    /// </summary>
    public TableRuleTests()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(ContentFolder.OfTheGame(), "tables")))
            folder.With($"tables/{Path.GetFileName(file)}", File.ReadAllText(file));
    }

    public static TheoryData<string> Messages => [.. Mistakes.Keys];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMistakeIsReported(string message)
    {
        // The order matters: the content is loaded sound, then spoilt, and only then checked.
        var content = new ContentSet(folder.Source(""));
        Mistakes[message](content);

        // The rules are found by type, so each needs a constructor without parameters.
        foreach (Type rule in ContentTypes.Of(typeof(TableRule)))
            ((TableRule)Activator.CreateInstance(rule)!).Check(content);

        // One change may break several rules, so other problems beside the expected one are
        // allowed.
        Assert.Contains(content.Problems.All, problem => problem.Message.Contains(message));
    }

    /// <summary>
    /// The sound text must occur in the file exactly as written here. If the file is reworded,
    /// nothing is replaced, no problem arises and the case fails.
    /// </summary>
    [Theory]
    [InlineData("campaign.yaml", "levels: [march,", "levels: [marsh,", "there is no wave 'marsh'")]
    [InlineData("campaign.yaml", "bosses: [103, 101, 103]", "bosses: [103, 101]", "more boss levels than bosses")]
    [InlineData("campaign.yaml", "cast: {c: 1, t: 2}", "cast: {c: 1, t: 77}", "there is no monster 77")]
    [InlineData("turrets.yaml", "$(pow(gainPerUpgrade; i))", "$(nth(9; cardsByQuality))", "nth takes a place")]
    public void AMistakeInAGeneratorsInputNamesItsLine(string file, string sound, string spoilt, string message)
    {
        string text = File.ReadAllText(folder.Source($"tables/{file}"));
        folder.With($"tables/{file}", text.Replace(sound, spoilt));

        // No rule is run here; the problem must come from reading the content alone.
        Problem problem = Assert.Single(new ContentSet(folder.Source("")).Problems.All);

        Assert.Contains(message, problem.Message);
        Assert.Equal(text.AsSpan(0, text.IndexOf(sound, StringComparison.Ordinal)).Count('\n') + 1, problem.Where.Line);
    }

    /// <summary>
    /// Takes the first row that passes, and throws if there is none, so a case cannot silently
    /// spoil nothing.
    /// </summary>
    private static TRow Row<TRow>(ContentSet content, Func<TRow, bool> test) where TRow : ByteBase =>
        content.Rows<TRow>().Select(row => row.Row).First(test);

    private static T_mapChapterNormal Level(ContentSet content, int number) =>
        Row<T_mapChapterNormal>(content, row => row.Chapter == number);

    /// <summary>
    /// The first boss level in the table's order; cases that call this twice get the same row.
    /// </summary>
    private static T_mapChapterNormal Boss(ContentSet content) => Row<T_mapChapterNormal>(content, row => row.IsBoss == 1);
}
