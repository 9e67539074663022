namespace Kestrun.Engine.Motion;

/// <summary>The keys of one object in a clip, each list in order of time.</summary>
public sealed class Track : IChecked
{
    /// <summary>Added to the rest position.</summary>
    [Setting] public Keyframe<Vector3>[] Position { get; set; } = [];

    /// <summary>Degrees, turned on from the rest rotation.</summary>
    [Setting] public Keyframe<Vector3>[] Rotation { get; set; } = [];

    /// <summary>Multiplies the rest scale.</summary>
    [Setting] public Keyframe<Vector3>[] Scale { get; set; } = [];

    [Setting] public Keyframe<bool>[] Active { get; set; } = [];

    /// <summary>Number settings of the object's components, named "component.setting".</summary>
    [Setting] public Dictionary<string, Keyframe<float>[]> Numbers { get; set; } = [];

    /// <summary>Colour settings of the object's components, named "component.setting".</summary>
    [Setting] public Dictionary<string, Keyframe<Color>[]> Colors { get; set; } = [];

    /// <summary>The ease of keys that name none.</summary>
    [Setting] public Ease Ease { get; set; } = Ease.InOutSine;

    /// <summary>The share of a looping clip by which this track runs ahead: 0.5 for the other leg.</summary>
    [Setting] public float Phase { get; set; }

    internal float End => Numbers.Values.Select(EndOf).Concat(Colors.Values.Select(EndOf))
        .Concat([EndOf(Position), EndOf(Rotation), EndOf(Scale), EndOf(Active)]).Max();

    public IEnumerable<string> Problems() => Unknown<float>(Numbers.Keys, "number").Concat(Unknown<Color>(Colors.Keys, "colour"));

    private static IEnumerable<string> Unknown<T>(IEnumerable<string> names, string kind)
    {
        foreach (string name in names)
        {
            string owner = name.Split('.')[0];
            Type? type = ContentTypes.Find(typeof(Component), owner);
            IEnumerable<string> known = type is null
                ? ContentTypes.Of(typeof(Component)).Select(candidate => Spelling.Of(candidate.Name))
                : ClipBinder.Drivable<T>(type).Select(setting => setting.Name);
            if (type is null)
                yield return $"unknown component '{owner}'{Spelling.Hint(owner, known)}";
            else if (!known.Contains(name, StringComparer.OrdinalIgnoreCase))
                yield return $"'{name}' is no {kind} setting{Spelling.Hint(name, known)}";
        }
    }

    private static float EndOf<T>(Keyframe<T>[] keys) where T : struct => keys.Length > 0 ? keys[^1].Time : 0;
}

/// <summary>A value at a time in seconds, and the ease by which it is reached from the key before.</summary>
public sealed class Keyframe<T> where T : struct
{
    [Setting] public float Time { get; set; }

    [Setting] public T Value { get; set; }

    [Setting] public Ease? Ease { get; set; }
}
