namespace Kestrun.Game.Tests.Battle;

/// <summary>Short ways to the running game's battle.</summary>
internal static class Battlefield
{
    /// <summary>An ordinary level of the first map with three slots, on which selling is allowed.</summary>
    public const int PlainLevel = 7;

    public const string BuyButton = "MainFightView/create";

    public static BigInteger Gold => BigInteger.Parse(Player.goldCount);

    public static Vector3 Bin => Runner.GetCellsMgr.GetDelCellMode.Owner.Position;

    /// <summary>The turrets as "c0:2 s1:3": cell or slot, its index, the merge level.</summary>
    public static string Board => Describe(Runner.GetCellsMgr.getTowerData());

    public static string SavedBoard => Describe(Player.battleData.towerdt);

    public static Vector3 Cell(int index) => Runner.GetCellsMgr.GetSelCells(index).Owner.Position;

    public static Vector3 Slot(int index) => Runner.ShowAtkRang(index)!.Owner.Position;

    /// <summary>Starts the game and runs it until the wave is out and the turrets have set down.</summary>
    public static GameDriver StartWave(this SavedGame save)
    {
        GameDriver game = save.Start();
        game.WaitForWave();
        return game;
    }

    public static void WaitForWave(this GameDriver game) => game.WaitUntil(() => Runner.GetMonster.Count > 0, 15);

    /// <summary>Starts the level again with a wave of the first monster kind, with these gaps and hit points.</summary>
    public static Monster Fight(this GameDriver game, int hitPoints, int zeros = 0, params int[] gaps)
    {
        T_mapChapterNormal row = Runner.getCurrMapCfg;
        Config.monster[1].HpBasic = 100;
        row.MosterBorn = gaps.Length > 0 ? gaps : [100];
        (row.MonsterId, row.RoadControl, row.IsBoss) = ([.. row.MosterBorn.Select(_ => 1)], [1], 0);
        row.MagnificationTimes = [hitPoints, zeros];
        Runner.PlayBoss(row.Chapter);
        game.WaitForWave();
        return Runner.GetMonster[0];
    }

    /// <summary>Drags between two places on the ground, and waits until the turrets can be picked up again.</summary>
    public static void Move(this GameDriver game, Vector3 from, Vector3 to)
    {
        game.Drag(from.Raised(3), to.Raised(1));
        game.RunFor(0.6);
    }

    private static string Describe(List<TowerData> turrets) =>
        string.Join(' ', turrets.Select(t => $"{(t.postype == (int)PosType.Map ? 's' : 'c')}{t.index}:{t.level}").Order());
}
