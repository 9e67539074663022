/*
 * Checks that each map has the templates and the scene objects that its levels depend on. Check
 * picks the levels to look at, and Missing yields one phrase for each thing that is absent, which
 * Check completes to a message at the level's row.
 */
namespace Kestrun.Packer;

/// <summary>Every level's scene, roads and slots exist, with the objects that the level runner looks for in them.</summary>
public sealed class MapsRule : IContentRule
{
    private static readonly string[] InEveryScene = ["Cells", "terminus", "light/Directional Light_realtime"];

    public void Check(ContentSet content)
    {
        // A chapter's levels share their map, and its last one has the most slots open.
        foreach ((T_mapChapterNormal level, SourceLine source) in content.Rows<T_mapChapterNormal>())
        {
            // Only a level whose Chapter is the last in its ChapterLimit is examined, which avoids
            // repeating the same faults for each level of a map.
            foreach (string missing in level.Chapter == level.ChapterLimit.LastOrDefault() ? Missing(content, level) : [])
                content.Report(source, $"Map {level.MapPaht} has no {missing}.");
        }
    }

    private static IEnumerable<string> Missing(ContentSet content, T_mapChapterNormal level)
    {
        int map = level.MapPaht;
        SceneObject? Template(string name) =>
            content.Find<SceneObject>($"{BundleName.MapPrefix}{map}", name)?.Value as SceneObject;

        // Zero means no branch. Map 3 with the branches 2 and 0 needs "MapPath3_2" and, added
        // below, "MapPath3".
        IEnumerable<string> branches = new[] { level.MapPaht2, level.MapFly }.Where(branch => branch > 0)
            .Select(branch => $"MapPath{map}_{branch}");
        foreach (string name in branches.Append($"MapPath{map}").Where(name => Template(name) is null))
            yield return $"template '{name}'";
        if (Template($"MapPlane{map}") is not { Layer: BattleLayer.Panel } plane || plane.Get<Collider>() is null)
            yield return $"'MapPlane{map}' with a collider on the layer '{BattleLayer.Panel}'";
        // Slots count from 1, so slot 1 is the child at index 0. A missing template fails here
        // too, if the level opens any slot.
        if (level.TowerUnlock.Any(slot => Template($"MapTurret{map}")?.Children.ElementAtOrDefault(slot - 1) is null))
            yield return $"'MapTurret{map}' with every slot that its levels open";

        if (content.Named(level.Map).FirstOrDefault(asset => asset.Key == BundleName.MapScenes)?.Value is not SceneObject scene)
        {
            yield return $"scene '{level.Map}'";
            // Without a scene there is nothing to search for the paths below.
            yield break;
        }
        MapDressing? dressing = MapDressing.ByLayout.GetValueOrDefault(map);
        // A map without dressing, or without a floor or scrolled part, adds nulls, which OfType
        // drops.
        foreach (string path in InEveryScene.Append(dressing?.Floor).Append(dressing?.Scrolled).OfType<string>())
        {
            if (scene.Find(path) is null)
                yield return $"'{path}' in its scene";
        }
    }
}
