using System.Collections.Concurrent;

namespace Kestrun.Engine.Widgets;

/// <summary>
/// Sprites that the game's code may soon show, named ahead so that a renderer reads their pictures while nothing waits for
/// them, rather than in the frame that first shows them.
/// </summary>
public sealed class SpritesAhead
{
    private readonly ConcurrentQueue<Sprite> waiting = new();

    public bool IsEmpty => waiting.IsEmpty;

    public void Add(Sprite sprite) => waiting.Enqueue(sprite);

    /// <summary>The next sprite named ahead, or null when none is waiting. It may be called from any thread.</summary>
    public Sprite? Take() => waiting.TryDequeue(out Sprite? sprite) ? sprite : null;
}
