namespace Kestrun.Game.Kits;

/// <summary>Lets a role in a kit scene cast the kit's effects at another, one on each of the keys F1 to F4.</summary>
public sealed class RoleCaster : Component
{
    /// <summary>The rows of the shot and effect tables that the casts use.</summary>
    private const int RowId = 901;

    private readonly T_skilldata skill = new() { BulletId = RowId, HitEffect = RowId };

    [Setting] public SceneObject Target { get; set; } = null!;

    /// <summary>The inactive objects to copy, in the order of the keys.</summary>
    [Setting] public SceneObject[] Effects { get; set; } = [];

    protected override void Update()
    {
        for (int i = 0; i < Effects.Length; i++)
        {
            if (Keyboard.WentDown(Key.F1 + i))
                Cast(Effects[i], Owner.Require<PlayerAction>());
        }
    }

    private void Cast(SceneObject template, PlayerAction role)
    {
        SceneObject effect = GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.MAGIC, template.Name, template)!;
        effect.Position = Target.Position;
        switch (effect.Get<RoleEffect>())
        {
            case BlackHoleEffect hole:
                effect.Position = Owner.Position;
                hole.SetTaget(skill, role, Target.Position);
                break;
            case BombEffect bomb:
                bomb.SetTaget(skill, role, role.playerData.ATK, hurtback: false, dotTaget: null);
                break;
            case CollisionEffHurt contact:
                contact.SetData(Config.BulletEffect[RowId], role, skill);
                break;
            case EjectEffect jet:
                jet.SetSkill(skill, role, randomAngle: true);
                break;
        }
    }
}
