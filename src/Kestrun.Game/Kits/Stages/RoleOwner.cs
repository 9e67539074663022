namespace Kestrun.Game.Kits;

/// <summary>Gives a role in a kit scene what the kit leaves to a game: its rows, its stats, and a start for its AI.</summary>
public sealed class RoleOwner : Component
{
    [Setting] public int RoleType { get; set; } = 1;

    [Setting] public int Hp { get; set; } = 100;

    [Setting] public float Speed { get; set; } = 1;

    /// <summary>The role that this one's AI hunts; without one it gets no AI.</summary>
    [Setting] public SceneObject? Hunts { get; set; }

    protected override void Start()
    {
        PlayerAction role = Owner.Require<PlayerAction>();
        role.roleCfg = new T_Role_Info { Rolekey = Owner.SiblingIndex + 1, RoleType = RoleType, ATK = 10 };
        role.playerData = new Stats(this);
        role.playerData.SetValue(role.roleCfg, role);
        role.collide = Owner.Get<FlatCapsule>();
        role.InitAnima(Owner);
        role.CreateRoleId(role.getRoleId);
        role.Register(ActorStateType.WALK, new WalkState(role));
        role.isReady = true;
        if (Hunts?.Get<PlayerAction>() is not { } prey)
            return;
        role.SetAi();
        (role.target, role.isAiRun) = (prey, true);
        role.ai!.SetIsReady(true);
        role.ai.ChangeState(AiBase.EVENTS.STAND);
    }

    private sealed class Stats(RoleOwner owner) : PlayerActionData
    {
        public override int MaxHp => owner.Hp;

        public override float Speed => owner.Speed;

        public override float SPD_track => owner.Speed;
    }
}
