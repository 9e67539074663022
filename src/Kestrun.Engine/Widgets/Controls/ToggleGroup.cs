namespace Kestrun.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Lets the player switch the chosen toggle off again. Code always may.</summary>
    [Setting] public bool AllowNone { get; set; }

    internal void Add(Toggle toggle) => toggles.Add(toggle);

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != chosen)
                toggles[i].IsOn = false;
        }
    }
}
