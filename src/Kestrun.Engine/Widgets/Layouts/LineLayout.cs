namespace Kestrun.Engine.Widgets;

/// <summary>Puts children one after another, each at its own size.</summary>
public abstract class LineLayout(bool vertical) : Layout
{
    [Setting] public float Spacing { get; set; }

    /// <summary>Gives every child the full height of a row, or the full width of a column.</summary>
    [Setting] public bool Stretch { get; set; }

    protected override Vector2 Measure(List<Placement> items)
    {
        var (along, across) = vertical ? (1, 0) : (0, 1);
        Vector2 total = Vector2.Zero;
        foreach (Placement item in items)
        {
            if (Stretch)
                item.Size = item.Size.WithElement(across, Inner.Size[across]);
            RebuildNow(item.Owner);
            total[along] += item.Size[along];
            total[across] = Math.Max(total[across], item.Size[across]);
        }

        total[along] += Spacing * Math.Max(0, items.Count - 1);
        return total;
    }

    protected override void Arrange(List<Placement> items, Rect room)
    {
        float used = 0;
        foreach (Placement item in items)
        {
            Vector2 size = item.Size;
            Vector2 aligned = room.Min + (room.Size - size) * Align.Fraction();
            PutCorner(item, vertical ? aligned with { Y = room.Max.Y - used - size.Y } : aligned with { X = room.Min.X + used });
            used += (vertical ? size.Y : size.X) + Spacing;
        }
    }
}

/// <summary>Puts children side by side, from left to right.</summary>
public sealed class RowLayout() : LineLayout(vertical: false);

/// <summary>Puts children below each other.</summary>
public sealed class ColumnLayout() : LineLayout(vertical: true);
