namespace Kestrun.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Lets the player switch the chosen toggle off again. Code always may.</summary>
    [Setting] public bool AllowNone { get; set; }

    internal void Add(Toggle toggle) => _toggles.Add(toggle);

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != chosen)
                _toggles[i].IsOn = false;
        }
    }
}
