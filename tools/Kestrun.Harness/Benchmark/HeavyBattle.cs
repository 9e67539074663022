namespace Kestrun.Harness;

/// <summary>
/// A battle that stays at its busiest: every slot and cell filled, and monsters that never arrive, die in a few seconds, drop
/// their gold and are replaced at once.
/// </summary>
internal sealed class HeavyBattle : IDisposable
{
    public const int UsualMonsters = 60;

    private const int Level = 8;
    private const int Slots = 10;
    private const int SecondsToFillTheRoad = 24;

    /// <summary>The wave's health: the monsters' own times ten to this power, so that one lives some twenty seconds.</summary>
    private const int HealthZeros = 3;

    /// <summary>Beam, arc, beam and bomb; between them they poison, slow and splash.</summary>
    private static readonly int[] Kinds = [104, 204, 304, 404];

    private readonly int[] ordinary;
    private int wanted;
    private int added;

    public HeavyBattle(int monsters = UsualMonsters)
    {
        var save = new SavedGame(Level).With("isShowShutHurt", 1).WithFamily(SavedGame.FirstKind, inLineUp: false)
            .WithFamily(ItemId.PlacingToolCard, level: 7);
        Array.ForEach(Kinds, kind => save.WithFamily(kind));
        for (var i = 0; i < CellsMgr.CellCount; i++)
            save.OnCell(i, 1 + i, Kinds[i % Kinds.Length]);
        for (var i = 0; i < Slots; i++)
            save.OnSlot(i, 5, Kinds[i % Kinds.Length]);
        Game = save.Start();

        var runner = MainGameMgr.instance;
        runner.mapTurret.SetUnLockItem([.. Enumerable.Range(1, Slots)]);
        var wave = runner.getCurrMapCfg;
        (wave.MonsterId, wave.MagnificationTimes) = ([1], [100, HealthZeros]);
        Game.WaitUntil(() => runner.GetMonster.Count > 0);
        added = runner.GetMonster.Count;

        ordinary = [.. Config.monster.itemData.Values.Where(row => row.RoleType == Monster.SmallRole).Select(row => row.Rolekey)];
        for (var frame = 0; frame < SecondsToFillTheRoad * Time.FramesPerSecond; frame++)
        {
            wanted = monsters * (frame + 1) / (SecondsToFillTheRoad * Time.FramesPerSecond);
            Tick();
        }
        wanted = monsters;
    }

    public GameDriver Game { get; }

    /// <summary>The monsters that have died so far.</summary>
    public int Deaths => added - MainGameMgr.instance.GetMonster.Count;

    public void Tick()
    {
        var runner = MainGameMgr.instance;
        while (runner.GetMonster.Count < wanted)
            runner.AddMoster(ordinary[added % ordinary.Length], added++, road: 1);
        foreach (var monster in MainGameMgr.instance.GetMonster)
        {
            if (monster.getNextPath < monster.CheckPathTop() - 2)
                continue;
            monster.ChangeSkill(ActorStateType.IDLE);
            monster.PlayRun();
        }
        Game.Tick();
    }

    public void Dispose() => Game.Dispose();
}
