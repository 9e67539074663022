namespace Kestrun.Engine.Motion;

/// <summary>Keys for the objects under an animator. Poses are relative to the rest pose, so models can share a clip.</summary>
public sealed class AnimationClip : Asset
{
    private float length;

    /// <summary>By path from the animator's object, "." for itself. A path that a model lacks is skipped.</summary>
    [Setting] public Dictionary<string, Track> Tracks { get; set; } = [];

    [Setting] public bool Loop { get; set; }

    /// <summary>Seconds; the time of the last key unless given.</summary>
    [Setting]
    public float Length
    {
        get => length > 0 ? length : length = Tracks.Values.Select(track => track.End).DefaultIfEmpty().Max();
        set => length = value;
    }

    /// <summary>The object that a track's path means under an animator's, if there is one.</summary>
    public static SceneObject? TargetOf(string path, SceneObject root) => path == "." ? root : root.Find(path);
}
