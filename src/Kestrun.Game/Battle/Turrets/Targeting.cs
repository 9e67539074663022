namespace Kestrun.Game.Battle;

/// <summary>How turrets and skills rank the wave's monsters: the one walking to the highest waypoint comes first.</summary>
public static class Targeting
{
    /// <summary>Negative when <paramref name="a"/> is further along its road, positive when <paramref name="b"/> is.</summary>
    public static int Compare(Monster a, Monster b) => b.getNextPath.CompareTo(a.getNextPath);

    /// <summary>The first-ranked living monster within a ground distance; of equals, the one that spawned first.</summary>
    public static Monster? Foremost(Vector3 from, float range = float.PositiveInfinity)
    {
        Monster? best = null;
        foreach (Monster monster in MainGameMgr.instance.GetMonster)
        {
            if ((best is null || Compare(monster, best) < 0) && IsWithin(monster, from, range))
                best = monster;
        }
        return best;
    }

    /// <summary>Whether a monster is alive and within a ground distance of a point.</summary>
    public static bool IsWithin(Monster monster, Vector3 point, float range) =>
        !monster.getDie && MyUtil.GetMagnitude(monster.Owner.Position, point) <= range;
}
