namespace Kestrun.Harness;

/// <summary>A battle that stays at its busiest: every slot and cell filled, and monsters that neither die nor arrive.</summary>
internal sealed class HeavyBattle : IDisposable
{
    public const int UsualMonsters = 60;

    private const int Level = 8;
    private const int Slots = 10;
    private const int SecondsToFillTheRoad = 24;

    /// <summary>Beam, arc, beam and bomb; between them they poison, slow and splash.</summary>
    private static readonly int[] Kinds = [104, 204, 304, 404];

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
        (wave.MonsterId, wave.MagnificationTimes) = ([1], [100, 12]);
        Game.WaitUntil(() => runner.GetMonster.Count > 0);

        int[] ordinary =
            [.. Config.monster.itemData.Values.Where(row => row.RoleType == Monster.SmallRole).Select(row => row.Rolekey)];
        for (var frame = 0; frame < SecondsToFillTheRoad * Time.FramesPerSecond; frame++)
        {
            while (runner.GetMonster.Count < monsters * (frame + 1) / (SecondsToFillTheRoad * Time.FramesPerSecond))
                runner.AddMoster(ordinary[runner.GetMonster.Count % ordinary.Length], runner.GetMonster.Count, road: 1);
            Tick();
        }
    }

    public GameDriver Game { get; }

    public void Tick()
    {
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
