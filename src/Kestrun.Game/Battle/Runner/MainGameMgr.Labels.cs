namespace Kestrun.Game.Battle;

// The labels that float over turrets and monsters.
public sealed partial class MainGameMgr
{
    public FlowTurretLevel? AddTurretLevelPanel(SceneObject turret)
    {
        if (Overlay.FromPool("TurretLevel", BundleName.FightFlowUI, UIManager.Instance.GetMarks) is not { } label)
            return null;
        FlowTurretLevel view = SwapView<FlowTurretLevel>(label);
        view.SetFolowObj(turret);
        return view;
    }

    public FlowHpPanel? AddGameHpPanel(SceneObject monster)
    {
        if (CoreMgr.assetBundle.LoadGameObject(BundleName.FightUI, "HpPanel")?.Clone() is not { } bar)
            return null;
        FlowHpPanel view = SwapView<FlowHpPanel>(Overlay.Place(bar, UIManager.Instance.GetHpBars));
        view.SetFolowObj(monster);
        return view;
    }

    /// <summary>Shows a damage number, if the player has them switched on.</summary>
    public void AddPlayHurt(SceneObject monster, int value, int style, float critFactor, int zeros)
    {
        if (value <= 0 || !Player.isShowShutHurt)
            return;
        if (Overlay.FromPool("HurtPanel", BundleName.FightUI, UIManager.Instance.GetHurtNumbers) is { } label)
            SwapView<HurtMessPlay>(label).SetHurt(monster, value, style, critFactor, zeros);
    }

    /// <summary>The object's view, which is added and set up the first time.</summary>
    public T SwapView<T>(SceneObject target) where T : UIViewBase, new()
    {
        if (target.Get<T>() is { } existing)
            return existing;
        T view = target.Add<T>();
        view.OnShow();
        return view;
    }
}
