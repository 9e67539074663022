namespace Kestrun.Game.Battle;

// Casting the player's skills.
public sealed partial class MainGameMgr
{
    /// <summary>By the id of the skill's shot, for as long as the map is loaded.</summary>
    private readonly Dictionary<int, SkillEffect> skillEffects = [];

    /// <summary>Casts a skill at the living monsters and pauses the battle; the skill's effect resumes it.</summary>
    public void OnPlaySkill(string e, object? data)
    {
        if (data is not T_skill skill || GetSelMoster() is not { } targets)
            return;
        if (Config.BulletEffect.GetData(skill.BulletId) is not { } bullet)
            return;
        SetShowEffect(bullet.EffectId);
        if (!skillEffects.TryGetValue(bullet.Id, out SkillEffect? effect))
            skillEffects[bullet.Id] = effect = new SceneObject($"skilleff_{bullet.Id}").Add<SkillEffect>();
        effect.ShowSkill(skill, targets);
        PauseGame();
    }

    /// <summary>Shows an effect in the middle of the map. An unknown id is an error here.</summary>
    public void SetShowEffect(int effectId)
    {
        if (effectId != 0 && Config.Effect.GetData(effectId) is null)
            Loger.Error("===T_Effect===null");
        else
            EffectPlay.Show(effectId, Vector3.Zero, Quaternion.Identity);
    }
}
