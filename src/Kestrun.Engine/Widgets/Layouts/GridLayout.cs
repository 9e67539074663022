namespace Kestrun.Engine.Widgets;

/// <summary>Puts children into cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    [Setting] public Vector2 CellSize { get; set; } = new(100, 100);
    [Setting] public Vector2 Spacing { get; set; }

    /// <summary>The number of columns; 0 for as many as fit.</summary>
    [Setting] public int Columns { get; set; }

    /// <summary>Centres a short last row under the full rows, instead of starting it at the left.</summary>
    [Setting] public bool CenterLastRow { get; set; }

    private Vector2 Step => CellSize + Spacing;

    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X + 0.01f) / Step.X));

    protected override Vector2 Measure(List<Placement> items)
    {
        foreach (Placement item in items)
            item.Size = CellSize;
        int columns = ColumnCount;
        var cells = new Vector2(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * Step - Spacing);
    }

    protected override void Arrange(List<Placement> items, Rect room)
    {
        int columns = ColumnCount;
        var first = new Vector2(room.Min.X, room.Max.Y - CellSize.Y);
        int lastRow = (items.Count - 1) / columns;
        float indent = CenterLastRow && lastRow > 0 ? (columns * (lastRow + 1) - items.Count) * Step.X / 2 : 0;
        for (int i = 0; i < items.Count; i++)
        {
            int row = i / columns;
            var corner = first + new Vector2(i % columns, -row) * Step;
            PutCorner(items[i], row == lastRow ? corner + new Vector2(indent, 0) : corner);
        }
    }
}
