namespace Kestrun.Engine.Widgets;

/// <summary>A long vertical list on a <see cref="ScrollView"/> that keeps only enough cells to fill the view.</summary>
public sealed class RecyclingList : Component
{
    private readonly List<(Placement Cell, int Row)> cells = [];
    private Action<SceneObject, int>? fillCell;

    /// <summary>The row to copy, a child of the scroll view's content. It stays hidden itself.</summary>
    [Setting] public SceneObject Cell { get; set; } = null!;

    [Setting] public float Spacing { get; set; } = 8;

    public int Count { get; private set; }

    private ScrollView View => field ??= Owner.Require<ScrollView>();

    private float RowHeight => Placement.Of(Cell).Size.Y + Spacing;

    /// <summary>Sets what fills a cell that comes into view. It gets the cell and its row number, counted from 1.</summary>
    public void Init(Action<SceneObject, int> fill) => fillCell = fill;

    /// <summary>Shows that many rows, from the top, and fills those in view afresh.</summary>
    public void Show(int count)
    {
        Count = count;
        Cell.SetActive(false);
        View.Content.Size = View.Content.Size with { Y = count * RowHeight + Spacing };
        View.VerticalPosition = 1;
        for (int i = 0; i < cells.Count; i++)
            cells[i] = (cells[i].Cell, -1);
        Refresh();
    }

    protected override void OnWake() => Cell.SetActive(false);

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        int needed = Math.Min(Count, (int)(View.Viewport.Size.Y / RowHeight) + 2);
        while (cells.Count < needed)
            cells.Add((Placement.Of(Cell.Clone(View.Content.Owner)), -1));

        int first = Math.Clamp((int)(View.Offset.Y / RowHeight), 0, Count - needed);
        for (int row = first; row < first + needed; row++)
        {
            if (cells[row % needed].Row != row)
                Assign(row % needed, row);
        }

        for (int spare = needed; spare < cells.Count; spare++)
            cells[spare].Cell.Owner.SetActive(false);
    }

    private void Assign(int slot, int row)
    {
        Placement cell = cells[slot].Cell;
        cells[slot] = (cell, row);
        Rect content = View.Content.Rect;
        float top = content.Max.Y - Spacing - row * RowHeight;
        cell.Owner.LocalPosition = new Vector3(content.Center.X - cell.Rect.Center.X, top - cell.Rect.Max.Y, 0);
        cell.Owner.SetActive(true);
        fillCell?.Invoke(cell.Owner, row + 1);
    }
}
