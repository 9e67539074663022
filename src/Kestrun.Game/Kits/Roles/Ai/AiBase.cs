namespace Kestrun.Game.Kits;

/// <summary>A role's brain: it stands, patrols, chases, backs off and attacks. Its owner picks the first state.</summary>
public sealed class AiBase
{
    private readonly Dictionary<EVENTS, AIStateBase> states = [];
    private readonly PlayerAction action;

    /// <summary>When each skill was last picked, in seconds since 1970.</summary>
    private readonly List<int> skillsTime = [];
    private AIStateBase? currState;
    private EVENTS currStateEvents;

    public AiBase(PlayerAction action)
    {
        this.action = action;
        InitState();
    }

    public enum EVENTS
    {
        LOOKTO = 0,
        ATTACK = 1,
        MOVE = 2,
        PATROL = 3,
        STAND = 4,
        BACK = 5,
        Die = 6,
    }

    public PlayerAction? target { get; private set; }

    /// <summary>The AI steps only while it is ready.</summary>
    public bool getReady { get; private set; }

    public bool isFindTarget { get; set; }

    /// <summary>The parsed skill list, two numbers an entry.</summary>
    public List<int[]> skills { get; } = [];

    public string[]? skill1 { get; private set; }

    public string[]? skill2 { get; private set; }

    public T_skilldata? currSkill { get; set; }

    /// <summary>A skill that the owner has queued for the next attack.</summary>
    public T_skilldata? nextSkill { get; set; }

    public T_BulletEffect? currBulle { get; private set; }

    public bool isSkillActive { get; set; }

    public int firstSkillid { get; private set; }

    public int changeFirstSkillid { get; private set; }

    public EffectPlay? BossEffectPlay { get; set; }

    public PlayerAction GetAction() => action;

    public EVENTS GetStateType() => currState?.StateType ?? EVENTS.LOOKTO;

    /// <summary>Enters another state. The one before is not exited: a state's exit is how it ends itself.</summary>
    public void ChangeState(EVENTS ev)
    {
        if (ev == currStateEvents)
            return;
        (currStateEvents, currState) = (ev, states[ev]);
        currState.OnEnter(target.IsAlive() ? target : null);
    }

    public void ExitState()
    {
        currState?.OnExit();
        currState = null;
    }

    public void OnUpdate(float time)
    {
        if (getReady && !action.IsDeath())
            currState?.OnUpdate(time);
    }

    public void GetAttack() => ChangeState(EVENTS.ATTACK);

    public void GetReady() => ChangeState(EVENTS.ATTACK);

    public void GetChase(PlayerAction t)
    {
        target = t;
        ChangeState(EVENTS.MOVE);
    }

    public void SetTarget(PlayerAction? t) => target = t;

    public void SetIsReady(bool b) => getReady = b;

    public bool IsTargetTrue() => target.IsAlive() && !target.IsDeath();

    /// <summary>Takes the role's skills, each two numbers joined by a bar, and makes the AI ready.</summary>
    public void SetSkill(string[] skill, string[] skill2)
    {
        (skill1, this.skill2) = (skill, skill2);
        if (skill is [] or ["", ..])
        {
            if (action.IsMobile)
                Loger.Error($"=====skill[0] 空技能=== roleid:{action.getRoleId}");
            return;
        }
        skills.Clear();
        skills.AddRange(skill.Select(entry => MyUtil.FormaStringList(entry, '|')));
        skillsTime.Clear();
        skillsTime.AddRange(new int[skill.Length]);
        currSkill = GetSkill(skills);
        currBulle = currSkill is { BulletId: >= 1 } ? Config.BulletEffect.GetData(currSkill.BulletId) : null;
        (isSkillActive, getReady) = (false, true);
    }

    /// <summary>Picks a skill. The skill table is not loaded, so there is never a row to give.</summary>
    public T_skilldata? GetSkill(List<int[]> list)
    {
        if (firstSkillid >= 1)
            firstSkillid = 0;
        if (list.Count == 0)
            Loger.Error($"===没有技能==={action.getRoleId}");
        return null;
    }

    /// <summary>Picks a skill by weight and notes when. As above, there is no row to give.</summary>
    public T_skilldata? GetSkill(List<int[]> list, IReadOnlyList<int> weight, int noindex)
    {
        int index = MyUtil.GetWeight(weight, noindex);
        if (index < 0 || index >= skillsTime.Count)
            return null;
        if (skillsTime.Count == list.Count)
            skillsTime[index] = TimeTool.GetTimeStamp();
        else
            Loger.Error($"====skillsTime.Count 溢出===={action.getRoleId}");
        return null;
    }

    public void GetAtkSkill()
    {
        GetSkill(skills);
        currSkill = null;
    }

    public void SetSpecialSkill(int a, int b) => (firstSkillid, changeFirstSkillid) = (a, b);

    public void SetActiveSkill2() { }

    public void RemoveBossEff()
    {
        if (action.IsBoss && BossEffectPlay.IsAlive())
            BossEffectPlay.Clear();
        BossEffectPlay = null;
    }

    public void Clear()
    {
        skills.Clear();
        skillsTime.Clear();
        (skill1, skill2, currSkill, nextSkill, currBulle) = (null, null, null, null, null);
    }

    private void InitState()
    {
        AIStateBase[] all =
        [
            new AiStand(this), new AiLook(this), new AiMove(this), new AiPatrol(this),
            new AiAttack(this), new AiBack(this), new AiDie(this),
        ];
        foreach (AIStateBase state in all)
            states[state.StateType] = state;
    }
}
