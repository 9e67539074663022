/*
 * Turns one chapter map into its settings and, through Cast, a wave's mix string into an ordered
 * list of spawns. Cast has Round translate the letters into monsters with roads and waits, puts
 * the boss first if there is one, and repeats the round to fill the time. Bad content ends in a
 * ContentException that carries its source position.
 */
namespace Kestrun.Packer;

/// <summary>One chapter of the campaign file: its map, and who walks there.</summary>
internal sealed class ChapterPlan(MapNode plan, IReadOnlyDictionary<int, T_monster> monsters)
{
    private const double BossLead = 2.5;

    public string Scene { get; } =
        plan.WithOnly("scene", "secondRoad", "flyingRoad", "cover", "cast", "bosses", "levels").Required("scene").As<string>();

    public int SecondRoad { get; } = plan["secondRoad"]?.As<int>() ?? 0;

    public int FlyingRoad { get; } = plan["flyingRoad"]?.As<int>() ?? 0;

    /// <summary>How well the map's slots cover its roads; 1 is an average map.</summary>
    public double Cover { get; } = plan.Required("cover").As<double>();

    public IReadOnlyList<ContentNode> Levels { get; } = plan.Required("levels").AsList();

    public T_monster Boss(int index) => Monster(plan.Required("bosses").AsList().ElementAtOrDefault(index)
        ?? throw new ContentException(plan.Required("bosses").Source, "the chapter has more boss levels than bosses"));

    /// <summary>Casts a mix. It repeats until the spawns take so many seconds, and is sent once if no time is given.</summary>
    public Wave Cast(MapNode wave, T_monster? boss, double? seconds)
    {
        List<Spawn> round = Round(wave);
        List<Spawn> spawns = boss is null ? [] : [new Spawn(boss, Road(boss, onSide: false), BossLead)];
        // The total is tested before each addition, so the last spawn may overshoot: with a boss,
        // a gap of 1 and 5 seconds, three monsters follow, as 2.5, 3.5 and 4.5 are below 5 and 5.5
        // is not.
        for (int i = 0; seconds is null ? i < round.Count : spawns.Sum(spawn => spawn.Wait) < seconds; i++)
            spawns.Add(round[i % round.Count]);
        return new Wave(spawns);
    }

    private List<Spawn> Round(MapNode wave)
    {
        MapNode cast = plan.Required("cast").AsMap();
        double gap = wave.Required("gap").As<double>();
        double rest = wave["rest"]?.As<double>() ?? 0;
        string mix = wave.Required("mix").As<string>();
        if (gap <= 0 || rest < 0 || mix is "" or [' ', ..])
            throw new ContentException(wave.Source, "a wave starts with a monster, and its gap is above 0");

        List<Spawn> round = [];
        foreach (char letter in mix)
        {
            if (letter == ' ')
            {
                // A space lengthens the wait of the monster before it, hence the check for a
                // leading space: 'ab c' with gap 1 and rest 4 waits 1, 5 and 1.
                round[^1] = round[^1] with { Wait = round[^1].Wait + rest };
                continue;
            }
            T_monster monster = Monster(cast.Required($"{char.ToLowerInvariant(letter)}"));
            round.Add(new Spawn(monster, Road(monster, char.IsUpper(letter)), gap));
        }
        return round;
    }

    /// <summary>
    /// The air road wins over a capital letter's request for the side road; a road that the chapter
    /// leaves at 0 falls through to the next choice.
    /// </summary>
    private int Road(T_monster monster, bool onSide) =>
        monster.High > 0 && FlyingRoad > 0 ? Spawn.AirRoad : onSide && SecondRoad > 0 ? Spawn.SideRoad : Spawn.MainRoad;

    private T_monster Monster(ContentNode id) =>
        monsters.GetValueOrDefault(id.As<int>()) ?? throw new ContentException(id.Source, $"there is no monster {id.As<int>()}");
}
