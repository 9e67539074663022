/*
 * Reads the start value once, at the first seek, and works out each shown value from it, so loops
 * begin from the same place.
 */
namespace Kestrun.Engine.Motion;

/// <summary>Drives one value by a function of its start value and the eased progress.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, float, T> valueAt;
    private T start = default!;

    public ValueTween(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float duration) : base(null)
    {
        this.get = get;
        this.set = set;
        this.valueAt = valueAt;
        Duration = Math.Max(0, duration);
    }

    private protected override void Begin() => start = get();

    /// <summary>
    /// Position 0.5 of 2 seconds gives 0.25 before easing. Without a duration there is nothing to
    /// divide by, so the end shows at once.
    /// </summary>
    private protected override void Show(float position) =>
        set(valueAt(start, Duration > 0 ? Ease.Apply(position / Duration) : 1));

    private protected override void Rewind() => set(start);
}
