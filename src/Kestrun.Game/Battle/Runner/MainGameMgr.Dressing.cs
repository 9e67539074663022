/*
 * Adjusts a freshly loaded scene by the layout number of its map. AddLoadMapData calls Dress after
 * it has built the grid and found the terminus, since the steps here change both. Layout 1 has its
 * own method, other layouts follow their MapDressing entry, and a layout without an entry gets no
 * dressing. A scrolling texture runs on showMapEffectTime until the next scene has loaded and
 * CallBackSceneLoadOver cancels it.
 */
namespace Kestrun.Game.Battle;

// What each map's scene needs adjusted once it has loaded.
public sealed partial class MainGameMgr
{
    private const string LightPath = "light/Directional Light_realtime";
    private const int SaucerLayout = 5;
    private const float RaisedCellHeight = 2;

    private readonly TimerSlot showMapEffectTime = new();

    /// <summary>The saucer, on the one map that has it.</summary>
    public SpecialMapTower? SpecialTower { get; private set; }

    /// <summary>
    /// Limits the lamp to the five layers named here. An object without a Light is left alone and
    /// gives null.
    /// </summary>
    public Light? SetLigth(SceneObject lamp)
    {
        Light? light = lamp.Get<Light>();
        light?.CullingMask = Layers.Mask(
            BattleLayer.Player, BattleLayer.Drag, BattleLayer.Enemy, BattleLayer.Floor, BattleLayer.Panel);
        return light;
    }

    /// <summary>Tells the base's model the height of the ground under it.</summary>
    public void SetShader(float height) => terminus?.Owner.GetAllInChildren<MeshRenderer>().SetGroundHeight(height);

    /// <summary>Gives the floor a standard material of its present colour.</summary>
    public void ChangeShader(SceneObject floor)
    {
        if (floor.Get<MeshRenderer>() is { } renderer)
            renderer.Material = new Material("Standard") { Color = renderer.Material.Color };
    }

    /// <summary>
    /// Lamp and floor are optional here: whichever is missing is skipped, unlike the floor in
    /// AddSceneMap, which must exist.
    /// </summary>
    public void AddSceneMap1(SceneObject scenes)
    {
        if (scenes.Find(LightPath) is { } lamp)
            SetLigth(lamp);
        if (scenes.Find("haidao01")?.Children[0] is not { } floor)
            return;
        (floor.Layer, floor.Name) = (BattleLayer.Floor, "panel");
        floor.GetOrAdd<FloorCollider>();
    }

    /// <summary>Dresses one of the maps after the first.</summary>
    public void AddSceneMap(MapDressing dressing)
    {
        SceneObject floor = RequireInScene(dressing.Floor);
        floor.Layer = BattleLayer.Floor;
        // Only an entry with a ground height gets the new floor material and passes that height to
        // the base's model.
        if (dressing.Ground is { } ground)
        {
            ChangeShader(floor);
            SetShader(ground);
        }
        foreach (string path in dressing.SwitchedOff)
            Scenes.Find(path)?.SetActive(false);
        if (dressing.Scrolled is not null)
            Scroll(RequireInScene(dressing.Scrolled).Require<MeshRenderer>().Material);
        if (dressing.RaisesCells)
            GetCellsMgr.SetCellModeBoxY(RaisedCellHeight);
    }

    private void Dress(int layout)
    {
        if (layout == 1)
            AddSceneMap1(RequireInScene("scenes"));
        else if (MapDressing.ByLayout.TryGetValue(layout, out MapDressing? dressing))
            AddSceneMap(dressing);
        // Set on each load, so that a saucer from the previous map is not kept.
        SpecialTower = layout == SaucerLayout ? RequireInScene(MapDressing.Saucer).GetOrAdd<SpecialMapTower>() : null;
    }

    private void Scroll(Material material)
    {
        material.TextureOffset = Vector2.Zero;
        showMapEffectTime.Repeat(0.01f, () =>
        {
            // At 100 ticks a second the texture moves 0.1 a second, and starts again from 0 after
            // about an hour. As 360 is a whole number, a repeating texture shows no jump.
            float offset = material.TextureOffset.X + 0.001f;
            material.TextureOffset = new Vector2(offset < 360 ? offset : 0, 0);
        });
    }
}
