namespace Kestrun.Game.Guide;

/// <summary>Names a control of an open window, so that a guide finds it wherever the window's layout has put it.</summary>
public sealed class ControlLocator
{
    private string[] names = [];

    /// <summary>Names from a window down to the control; levels may be left out. The first match that is shown counts.</summary>
    [Setting]
    public string Path
    {
        get => string.Join('/', names);
        set => names = value.Split('/');
    }

    /// <summary>Unless 0, only the card of this turret family matches.</summary>
    [Setting] public int Family { get; set; }

    public Placement? Find() => Search(UIManager.Instance.canvas, 0);

    private Placement? Search(SceneObject parent, int depth)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            SceneObject child = parent.Children[i];
            if (!child.ActiveSelf)
                continue;
            int matched = child.Name == names[depth] ? depth + 1 : depth;
            if ((matched < names.Length ? Search(child, matched) : Accept(child)) is { } found)
                return found;
        }
        return null;
    }

    private Placement? Accept(SceneObject control) =>
        Family == 0 || control.Get<TowerItem>()?.towerInfo?.id == Family ? control.Get<Placement>() : null;
}
