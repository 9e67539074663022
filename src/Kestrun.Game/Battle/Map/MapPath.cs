namespace Kestrun.Game.Battle;

/// <summary>The waypoints of the map's three roads: the main one, a second one and one through the air.</summary>
public sealed class MapPath
{
    public const int RoadCount = 3;

    private readonly List<SceneObject>[] roads = [[], [], []];

    public List<SceneObject> GetPathList => roads[0];

    public List<SceneObject> GetPathList2 => roads[1];

    public List<SceneObject> GetPathList3 => roads[2];

    /// <summary>For each road, the index of the waypoint that is reached by a jump; 0 for none.</summary>
    public int[] jumpPath { get; } = new int[RoadCount];

    /// <summary>The waypoints of road 1, 2 or 3; none when this map lacks that road.</summary>
    public List<SceneObject>? Road(int number) => roads.ElementAtOrDefault(number - 1) is { Count: > 0 } road ? road : null;

    public void SetPath(SceneObject? path) => Read(0, path);

    public void SetPath2(SceneObject? path) => Read(1, path);

    public void SetPath3(SceneObject? path) => Read(2, path);

    private void Read(int road, SceneObject? path)
    {
        roads[road].Clear();
        jumpPath[road] = 0;
        foreach ((int index, SceneObject waypoint) in (path?.Children ?? []).Index())
        {
            roads[road].Add(waypoint);
            waypoint.SetActive(false);
            waypoint.Name = $"paht_{index}";
            if (waypoint.Children.Count > 0)
                jumpPath[road] = index;
        }
    }
}
