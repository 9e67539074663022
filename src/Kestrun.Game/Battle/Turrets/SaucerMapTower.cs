/*
 * Aims the saucer and its three weapons at one monster. OnWake arms the weapons as super turrets,
 * which do not search for targets themselves, so Update chooses the target here, turns the
 * saucer's body and hands the target to the weapons. With nothing to attack, the body turns back
 * to the pose it had on waking.
 */
namespace Kestrun.Game.Battle;

/// <summary>The saucer of the fifth map: three built-in turrets that share one target, anywhere on the map.</summary>
public sealed class SpecialMapTower : Component
{
    public const int MissileTypeId = 503;
    public const int MachineGunTypeId = 504;
    public const int PylonTypeId = 505;

    private const float TurnRate = 20;

    private readonly SoundChannel sound = new();
    private SceneObject feidie = null!;
    private TurretActor[] weapons = [];
    private Vector3 firstLook;
    private Monster? currAtkTarget;

    /// <summary>Whether the return to the rest pose has been started.</summary>
    private bool isRunFirst;

    /// <inheritdoc cref="Targeting.Compare"/>
    public static int SortMonster(Monster a, Monster b) => Targeting.Compare(a, b);

    /// <summary>Keeps the target until it dies, then takes the next.</summary>
    public bool CheckTarget()
    {
        // True for no target as well as for a dead one. A living target is kept even when another
        // monster overtakes it.
        if (currAtkTarget is not { getDie: false })
            currAtkTarget = CheckMonster();
        return currAtkTarget is not null;
    }

    public Monster? CheckMonster() => Targeting.Foremost(Owner.Position);

    public void PlaySound(int id) => sound.Play(Owner, id);

    protected override void OnWake()
    {
        feidie = Owner.Find("feidie")!;
        MyUtil.SetLayerMask(feidie, BattleLayer.Floor);
        firstLook = feidie.LocalEulerAngles;

        SceneObject wuqi = feidie.Find("zhijia/zhijia_01/zhijia_02/zhijia_03/feidiezhuti")!;
        weapons =
        [
            Arm("daodan/daodan", "daodan/daodan/missle_launcher", MissileTypeId),
            Arm("dianta/dianchipao", "dianta/dianchipao/pylon_launcher", PylonTypeId),
            Arm("jiqiang/jiqiang", "jiqiang/gun_launcher", MachineGunTypeId),
        ];

        TurretActor Arm(string weapon, string hitPort, int typeId)
        {
            TurretActor turret = wuqi.Find(weapon)!.GetOrAdd<TurretActor>();
            turret.SetHitPort(wuqi.Find(hitPort)!);
            turret.SetData(Config.tower[typeId, 1], level: 1, isSuperTower: true);
            return turret;
        }
    }

    protected override void Update()
    {
        if (MainGameMgr.instance.isGameStop)
            return;
        if (CheckTarget())
        {
            // Stops the return to rest, which would otherwise keep rotating the body against the
            // turn below.
            if (isRunFirst)
                feidie.KillTweens();
            feidie.TurnToward(currAtkTarget!.Owner.Position - Owner.Position, TurnRate);
        }
        else if (!isRunFirst)
        {
            feidie.RotateLocalTo(firstLook, 2, shortest: true);
        }

        // Set after the branches, so that the next frame knows whether this one lacked a target,
        // and the return starts once rather than on each frame.
        isRunFirst = currAtkTarget is null;
        // A missing target is passed on too, so that the weapons go idle at their next
        // WatchForTargets check.
        foreach (TurretActor weapon in weapons)
            weapon.SetTarget(currAtkTarget);
    }
}
