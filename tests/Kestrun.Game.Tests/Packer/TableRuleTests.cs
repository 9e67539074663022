using Kestrun.Packer;

namespace Kestrun.Game.Tests.Packer;

/// <summary>Each case spoils one thing in the game's own tables.</summary>
public sealed class TableRuleTests : IDisposable
{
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
    };

    private readonly ContentFolder folder = new();

    public TableRuleTests()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Kestrun.slnx")))
            root = root.Parent!;
        foreach (string file in Directory.GetFiles(Path.Combine(root.FullName, "content", "tables")))
            folder.With($"tables/{Path.GetFileName(file)}", File.ReadAllText(file));
    }

    public static TheoryData<string> Messages => [.. Mistakes.Keys];

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMistakeIsReported(string message)
    {
        var content = new ContentSet(folder.Source(""));
        Mistakes[message](content);

        foreach (TableRule rule in (TableRule[])[new TableLinksRule(), new LevelRule(), new TurretRule(), new RewardRule()])
            rule.Check(content);

        Assert.Contains(content.Problems.All, problem => problem.Message.Contains(message));
    }

    private static TRow Row<TRow>(ContentSet content, Func<TRow, bool> test) where TRow : ByteBase =>
        content.Rows<TRow>().Select(row => row.Row).First(test);

    private static T_mapChapterNormal Level(ContentSet content, int number) =>
        Row<T_mapChapterNormal>(content, row => row.Chapter == number);

    private static T_mapChapterNormal Boss(ContentSet content) => Row<T_mapChapterNormal>(content, row => row.IsBoss == 1);
}
