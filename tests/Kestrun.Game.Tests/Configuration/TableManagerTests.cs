/*
 * Checks how the tables of Config index their rows: by one key, by a pair of numbers or as lists
 * of rows that share a key. Each test writes rows with TableFile.Write, loads them into a shared
 * Config table and looks them up again. A new Runtime surrounds each test, and the constructor
 * collects log messages, since repeated and missing keys are reported there.
 */
namespace Kestrun.Game.Tests.Configuration;

public sealed class TableManagerTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> log = [];

    public TableManagerTests() => Log.Written += entry => log.Add(entry.Message);

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void ARepeatedKeyIsLoggedAndTheLaterRowTakesTheEarlierPlace()
    {
        // Key 6 comes twice: "new" replaces "old" but stays first, ahead of 3 and 1. The size
        // still counts the four rows read, not the three kept.
        Config.tips.Load(TableFile.Write([Tip(6, "old"), Tip(3, "b"), Tip(6, "new"), Tip(1, "c")]));

        Assert.Equal(["new", "b", "c"], Config.tips.itemData.Values.Select(row => row.Text));
        Assert.Equal(4, Config.tips.size);
        Assert.Equal(["T_tips is Repeat KEY = tips_rank"], log);

        static T_tips Tip(int id, string text) => new() { Uid = (T_tips.UID)id, Text = text };
    }

    [Fact]
    public void BothNumbersOfAPairKeyCount()
    {
        // The pairs (1, 12) and (11, 2) have the same digits in a row, so a key joined without a
        // separator would mix them up. Row 4 repeats the pair of row 1 and replaces it.
        Config.tower.Load(TableFile.Write([Tower(1, 1, 12), Tower(2, 11, 2), Tower(3, -1, 0), Tower(4, 1, 12)]));

        Assert.Equal([4, 2, 3], [Config.tower[1, 12].Id, Config.tower[11, 2].Id, Config.tower.GetData(-1, 0)!.Id]);
        Assert.False(Config.tower.HasData(12, 1));
        Assert.Equal(["T_tower is Repeat KEY = 1_12"], log);

        static T_tower Tower(int id, int kind, int level) => new() { Id = id, TypeID = kind, Lv_star = level };
    }

    [Fact]
    public void ListTablesCollectRowsInFileOrderWithoutComplaint()
    {
        int[] keys = [7, 2, 7];
        // The row's id is its position in keys, so group 7 must hold ids 0 and 2. Here a repeated
        // key is normal and is not logged.
        Config.chest.Load(TableFile.Write([.. keys.Select((key, id) => new T_chest { Chest_id = id, ChestGroup = key })]));
        Config.signIn.Load(TableFile.Write([.. keys.Select((key, id) => new T_signIn { Id = id, Week = 1, Days = key })]));

        Assert.Equal([7, 2], Config.chest.itemData.Keys);
        Assert.Equal([0, 2], Config.chest[7].Select(row => row.Chest_id));
        Assert.Equal([0, 2], Config.signIn[1, 7].Select(row => row.Id));
        Assert.Empty(log);
    }

    [Fact]
    public void AMissingKeyIsNamedInTheLog()
    {
        Assert.Null(Config.UIItem.GetData((T_UIItem.UID)99));
        Assert.Null(Config.signIn.GetData(4, 1));
        Assert.Equal(0, Config.config.Int(T_config.NAME.double_time));
        // The indexer of a list table throws and leaves no log line, unlike GetData and Int, which
        // log and return null or 0.
        Assert.Throws<KeyNotFoundException>(() => Config.chest[5]);

        Assert.Equal(["T_UIItem not find >> id:99", "T_signIn not find >> id:4_1", "T_config not find >> id:double_time"], log);
    }

    [Fact]
    public void EveryTurretModelFindsItsTemplateKeyOfTheSameName()
    {
        // Each table has its own list of models; a member renamed or renumbered in one would leave turrets without a model.
        T_tower.MODELID[] models = Enum.GetValues<T_tower.MODELID>();
        // GetNames sorts by value, so the comparison covers the order as well as the names; the
        // next check covers the numbers.
        Assert.Equal(Enum.GetNames<T_tower_shadow.MODELID>(), Enum.GetNames<T_tower.MODELID>());
        Assert.All(models, model => Assert.Equal((int)model, (int)CellsMgr.GetModeKey(model)));
        // The number 17 gives NONE and no exception.
        Assert.Equal(T_tower_shadow.MODELID.NONE, CellsMgr.GetModeKey((T_tower.MODELID)17));
    }
}
