namespace Kestrun.Game.Battle;

/// <summary>Darkens its camera's picture except for round holes that follow objects. Without a hole it does nothing.</summary>
public sealed class DarkEffect : Component
{
    private const int DefaultRadius = 200;

    /// <summary>The width of a hole's soft edge, in pixels.</summary>
    [Setting] public int _smoothLength = 20;

    [Setting] public Color _darkColor = Color.Black;
    [Setting] public List<DarkEffectItem> _items = [];

    private readonly Spotlights veil = new();
    private Camera _mainCamera = null!;

    public bool isRun { get; private set; }

    /// <summary>Puts a hole on an object, unless there is a hole already.</summary>
    public void SetTraget(SceneObject form)
    {
        if (_items.Count == 0)
            _items.Add(new DarkEffectItem { target = form, radius = DefaultRadius });
    }

    public void IsActive(bool isrun) => isRun = isrun;

    protected override void OnWake() => _mainCamera = Owner.Require<Camera>();

    protected override void LateUpdate()
    {
        (veil.Color, veil.Softness) = (_darkColor, _smoothLength);
        veil.Holes.Clear();
        foreach (DarkEffectItem item in _items)
        {
            Vector3 screen = _mainCamera.WorldToScreen(item.target.Position);
            veil.Holes.Add(new Vector3(screen.X, Camera.ScreenHeight - screen.Y, item.radius));
        }
        _mainCamera.Spotlights = _items.Count > 0 ? veil : null;
    }

    protected override void OnDisable() => _mainCamera.Spotlights = null;

    /// <summary>One hole; its radius is in pixels.</summary>
    public sealed class DarkEffectItem
    {
        [Setting] public SceneObject target = null!;
        [Setting] public int radius;
    }
}
