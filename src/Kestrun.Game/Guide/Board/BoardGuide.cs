namespace Kestrun.Game.Guide;

/// <summary>
/// A guide that has the player buy and drag turrets, and that must be completed. The player may drag any turret anywhere, so
/// the step is shown anew whenever the board changes.
/// </summary>
public abstract class BoardGuide(T_guide.GUIDE_TYPE type) : OneBubbleGuide
{
    /// <summary>The layer of a blocker that stops clicks but lets turrets be picked up through it.</summary>
    public const string DragLayer = "Guide";

    /// <summary>How far above where a turret stands the finger takes hold of it.</summary>
    private const float GripHeight = 3;

    private int shownBoard;

    /// <summary>The blocker and button of a purchase.</summary>
    [Setting] public SceneObject go_first { get; set; } = null!;

    /// <summary>The blocker and trail of a drag.</summary>
    [Setting] public SceneObject go_btn { get; set; } = null!;

    protected static PlayerSaveData Player => PlayerSaveData.Instance;

    protected static MainGameMgr Runner => MainGameMgr.instance;

    protected static IReadOnlyList<TurretActor> Turrets => Runner.GetCellsMgr.getTurrest;

    /// <summary>The turrets on cells, the weakest first.</summary>
    protected static IEnumerable<TurretActor> Parked =>
        Turrets.Where(turret => turret.isCellsCtr).OrderBy(turret => (turret.getNowLevel, turret.getPosIndex));

    protected static bool CanBuy
    {
        get
        {
            Runner.GetCellsMgr.CheckUpUser();
            return Runner.CheckToweCost() && !Runner.GetCellsMgr.CheckCreateFull();
        }
    }

    /// <summary>The step.</summary>
    protected int _index { get; set; }

    /// <summary>Shows the present step, or ends the guide after its last.</summary>
    public abstract void CheckShow();

    protected override void Update()
    {
        var board = new HashCode();
        for (int i = 0; i < Turrets.Count; i++)
        {
            if (Turrets[i].IsHeld)
                return;
            board.Add((Turrets[i].getNowLevel, Turrets[i].Owner.Position));
        }

        int now = board.ToHashCode();
        if (now == shownBoard)
            return;
        shownBoard = now;
        CheckShow();
    }

    protected void AskToBuy(T_tips.UID tip)
    {
        go_first.SetActive(true);
        go_btn.SetActive(false);
        AskForTap(tip);
    }

    /// <summary>Shows a turret dragged from where it stands onto another turret, or onto an empty slot.</summary>
    protected void AskToDrag(Vector3 turret, Vector3 onto, T_tips.UID tip, bool ontoTurret = true)
    {
        go_first.SetActive(false);
        go_btn.SetActive(true);
        GuideCtrl.Instance.isCanGuideClick = true;
        Spotlight.ShowDrag(turret, onto, GripHeight, ontoTurret ? GripHeight : 0);
        txt_Show.SetText(tip);
    }

    protected void Complete()
    {
        Player.AutoSetGuideLevel(type);
        End();
    }
}
