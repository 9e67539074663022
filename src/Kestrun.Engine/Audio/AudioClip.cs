namespace Kestrun.Engine.Audio;

/// <summary>A sound.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>Seconds.</summary>
    [Setting]
    public float Length { get; set; }

    internal Vector2[]? Samples => null;
}
