using System.Runtime.InteropServices;

namespace Kestrun.Engine;

/// <summary>
/// The enabled components of one kind, in the order they were added: each adds itself to <see cref="Current"/> in
/// <c>OnEnable</c> and removes itself in <c>OnDisable</c>. It may change during a walk, which skips what was removed and does
/// not reach what was added.
/// </summary>
public sealed class ComponentSet<T> where T : class
{
    private readonly List<T?> items = [];
    private int holes;
    private int walks;

    /// <summary>The current game's set of this kind.</summary>
    public static ComponentSet<T> Current => Runtime.Current.Get<ComponentSet<T>>();

    public int Count => items.Count - holes;

    public void Add(T item)
    {
        if (holes > Count)
            CloseHoles();
        items.Add(item);
    }

    public void Remove(T item)
    {
        // Short-lived members are the recent ones, so the search starts at the end.
        Span<T?> span = CollectionsMarshal.AsSpan(items);
        for (int i = span.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(span[i], item))
            {
                span[i] = null;
                holes++;
                return;
            }
        }
    }

    public Enumerator GetEnumerator()
    {
        CloseHoles();
        walks++;
        return new Enumerator(this, items.Count);
    }

    private void CloseHoles()
    {
        if (holes == 0 || walks > 0)
            return;
        items.RemoveAll(static item => item is null);
        holes = 0;
    }

    public struct Enumerator(ComponentSet<T> set, int end) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (set.items[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => set.walks--;
    }
}
