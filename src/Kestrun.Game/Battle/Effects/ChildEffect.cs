namespace Kestrun.Game.Battle;

/// <summary>An effect that is made once, as a child of its owner, and from then on only shown and hidden.</summary>
/// <param name="layer">The layer to put it on; none keeps the template's.</param>
public sealed class ChildEffect(string bundle, string? layer = null, Vector3 localPosition = default)
{
    private readonly TimerSlot hideTime = new();
    private Action? hide;

    /// <summary>The effect's object, once it has been made.</summary>
    public SceneObject? Instance { get; private set; }

    public bool IsShown => Instance is { ActiveSelf: true };

    /// <summary>Makes the effect, hidden, unless it exists. None when its template is missing.</summary>
    public SceneObject? Make(SceneObject owner, string template)
    {
        if (Instance is not null || CoreMgr.assetBundle.LoadGameObject(bundle, template)?.Clone(owner) is not { } made)
            return Instance;
        made.SetActive(false);
        (made.LocalPosition, made.LocalScale) = (localPosition, Vector3.One);
        if (layer is not null)
            MyUtil.SetLayerMask(made, layer);
        return Instance = made;
    }

    public void Show(SceneObject owner, string template)
    {
        hideTime.Cancel();
        Make(owner, template)?.SetActive(true);
    }

    /// <summary>Shows the template that a row of the effect table names.</summary>
    public void Show(SceneObject owner, int effectId)
    {
        if (Instance is not null)
            Instance.SetActive(true);
        else if (EffectPlay.RowOf(effectId) is { } row)
            Show(owner, row.PrefabName);
    }

    /// <summary>Shows it until <paramref name="seconds"/> after the last call, so a call in every frame keeps it on.</summary>
    public void ShowFor(SceneObject owner, string template, float seconds)
    {
        Show(owner, template);
        HideAfter(seconds);
    }

    /// <summary>As <see cref="ShowFor"/>, but from its beginning.</summary>
    public void RestartFor(SceneObject owner, string template, float seconds)
    {
        Hide();
        ShowFor(owner, template, seconds);
    }

    public void HideAfter(float seconds) => hideTime.Once(seconds, hide ??= Hide);

    public void Hide() => Instance?.SetActive(false);
}
