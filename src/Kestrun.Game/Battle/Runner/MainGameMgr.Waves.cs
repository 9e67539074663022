namespace Kestrun.Game.Battle;

// Starting a level and sending its monsters out.
public sealed partial class MainGameMgr
{
    private const float SpawnerTick = 0.1f;

    private readonly TimerSlot addMosterTime = new();

    /// <summary>
    /// Whether a level's start is on its way: its banner waits or shows, or its guide is open, and its wave has not begun.
    /// </summary>
    private bool isStartPending;

    /// <summary>The index of the monster spawned last.</summary>
    private int addIndex;

    /// <summary>Seconds to the next spawn. Its single-precision rounding decides on which tick a gap ends.</summary>
    private float nextTime;

    /// <summary>Whether a wave has started and has not been won.</summary>
    public bool isRunMonster { get; private set; }

    /// <summary>Whether the wave counts as fully spawned, so that an empty field wins it.</summary>
    public bool GeIsRunMonser { get; private set; }

    /// <summary>The wave's monsters that have not been killed, in spawn order.</summary>
    public List<Monster> GetMonster { get; } = [];

    /// <inheritdoc cref="Targeting.Compare"/>
    public static int SortMonster(Monster a, Monster b) => Targeting.Compare(a, b);

    /// <summary>Queues the level-start window, after the opening comic when one is due.</summary>
    public void CheckGameStart()
    {
        Log.Info("CheckGameStart");
        if (Player.CheckShowGuideStart())
        {
            LoadingUI.Instance.Hide();
            GuideCtrl.Instance.ColseCallBack = () =>
            {
                Log.Info("通过新手漫画检测");
                AudioManager.instance.PlayBgMusic(SoundId.MainMusic);
            };
        }
        else
        {
            Log.Info("通过新手漫画检测");
        }

        // A start that is on its way takes the level that is current now, so that no level starts twice.
        if (!isStartPending)
        {
            Log.Info("压入 关卡提示");
            isStartPending = true;
            WindowsQueue.Instance.Enqueue(Player.NextLevelTips);
        }
        else if (LevelstartCtrl.Instance.mainView is { isShow: true } banner)
        {
            banner.Announce();
        }
        Player.SkillUnlock();
    }

    /// <summary>Starts the wave, after the level's guide when it has one.</summary>
    public void CheckGameStartGuide() => AfterGuide(Player.CheckShowGuideMiddle(), () =>
    {
        Log.Info("通过关卡开始新手检测");
        isStartPending = false;
        RunMosters();
    });

    public void RunMosters()
    {
        T_mapChapterNormal wave = getCurrMapCfg;
        if (GetMonster.Count > 0)
        {
            Loger.Error($"Level {wave.Chapter} was started on top of a wave, which is ended first.");
            ClearWave();
        }
        (GeIsRunMonser, addIndex) = (false, 0);
        // A row copied into the data folder by hand may lack either list; the packer refuses both.
        if (wave.MosterBorn.Length == 0 || wave.MonsterId.Length == 0)
        {
            Loger.Error($"====_currMapChapter===={wave.Chapter}");
            return;
        }

        PlaySound(wave.IsBoss == 1 ? SoundId.BossStart : SoundId.LevelStart);
        GeIsRunMonser = wave.IsBoss == 1 || wave.MonsterId.Length == 1;
        addMosterTime.Repeat(SpawnerTick, () => TickSpawner(wave));
        Spawn(wave);
        isRunMonster = true;
        GetCellsMgr.SetTurretLook();
    }

    public void AddMoster(int monsterId, int index, int road)
    {
        if (Config.monster.GetData(monsterId) is not { } row
            || GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.Monster, row.ModelName) is not { } body)
        {
            return;
        }
        if (mapPathMgr.Road(road) is null)
        {
            Loger.Error($"Level {getCurrMapCfg.Chapter} sends a monster along road {road}, which its map lacks.");
            road = 1;
        }

        Monster monster = body.GetOrAdd<Monster>();
        monster.SetData(row, index);
        monster.SetMoverPath(mapPathMgr.Road(road) ?? [], road);
        monster.PlayRun();
        GetMonster.Add(monster);
    }

    /// <summary>The living monsters, the furthest along first; none when there are none.</summary>
    public List<Monster>? GetSelMoster()
    {
        List<Monster> living = [.. GetMonster.Where(monster => !monster.getDie).Order(Comparer<Monster>.Create(SortMonster))];
        return living.Count > 0 ? living : null;
    }

    public SceneObject GetFirstPath() => mapPathMgr.GetPathList[0];

    public SceneObject GetLastPath() => mapPathMgr.GetPathList[^1];

    private static void AfterGuide(bool guideOpens, Action next)
    {
        if (guideOpens)
            GuideCtrl.Instance.ColseCallBack = next;
        else
            next();
    }

    private void TickSpawner(T_mapChapterNormal wave)
    {
        if (isGameStop)
            return;
        nextTime -= SpawnerTick;
        if (nextTime >= 0)
            return;
        addIndex++;
        GeIsRunMonser |= addIndex >= wave.MonsterId.Length - 1;
        if (addIndex < wave.MonsterId.Length)
            Spawn(wave);
        else
            addMosterTime.Cancel();

        // A monster that could not be made leaves no kill behind to win the wave with.
        if (GeIsRunMonser)
            CheckGameOver();
    }

    private void Spawn(T_mapChapterNormal wave)
    {
        int road = addIndex < wave.RoadControl.Length ? wave.RoadControl[addIndex] : wave.RoadControl.FirstOrDefault();
        AddMoster(wave.MonsterId[addIndex], addIndex, road);
        if (addIndex < wave.MosterBorn.Length)
            nextTime = wave.MosterBorn[addIndex] * 0.01f;
        else
            Loger.Error($"==出生点填表错误,找不到对应ID=={wave.Chapter}");
    }

    private void ClearWave()
    {
        GetMonster.ForEach(monster => monster.GameOver());
        GetMonster.Clear();
        addMosterTime.Cancel();
    }
}
