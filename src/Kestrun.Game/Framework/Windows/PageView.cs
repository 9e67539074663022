namespace Kestrun.Game.Framework;

/// <summary>Makes the horizontal scroll view on its object snap to whole pages, at most one for each drag.</summary>
public sealed class PageView : Component, IDragReceiver
{
    private readonly List<float> posList = [];
    private ScrollView rect = null!;
    private float targethorizontal;
    private float startTime;
    private float startDragHorizontal;
    private bool isDrag;
    private bool stopMove = true;

    /// <summary>Takes the page that a drag would turn to, and gives the one to turn to instead.</summary>
    public delegate int BackSel(int index);

    /// <summary>How fast it glides to a page.</summary>
    [Setting] public float smooting { get; set; } = 4;

    /// <summary>How much further than it really went a drag counts.</summary>
    [Setting] public float sensitivity { get; set; }

    public int currentPageIndex { get; private set; } = -1;

    public Action<int>? OnPageChanged { get; set; }

    public BackSel? CheckPageChanged { get; set; }

    bool IDragReceiver.TakesDrags => true;

    private bool isStart => posList.Count > 0;

    /// <summary>Works the pages out; call it after filling the content.</summary>
    public void ResetContent()
    {
        float width = rect.Placement.Size.X;
        posList.Clear();
        posList.Add(0);
        for (int i = 1; i < rect.Content.Owner.Children.Count - 1; i++)
            posList.Add(width * i / (rect.Content.Size.X - width));
        posList.Add(1);
    }

    /// <summary>Jumps to a page.</summary>
    public void pageTo(int index)
    {
        if (!isStart)
            return;
        stopMove = true;
        if (index >= 0 && index < posList.Count)
        {
            rect.HorizontalPosition = posList[index];
            SetPageIndex(index);
            return;
        }
        if (currentPageIndex != -1)
            rect.HorizontalPosition = posList[currentPageIndex];
        Log.Warning("页码不存在");
    }

    public void SetPageIndex(int index)
    {
        if (!isStart || index == currentPageIndex)
            return;
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    public bool GetIsStopMove() => stopMove;

    public void OnBeginDrag(PointerEvent pointer) => (isDrag, startDragHorizontal) = (isStart, rect.HorizontalPosition);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isStart)
            return;
        float aim = MathUtil.Clamp01(rect.HorizontalPosition + (rect.HorizontalPosition - startDragHorizontal) * sensitivity);
        int nearest = posList.IndexOf(posList.MinBy(position => Math.Abs(position - aim)));
        int page = Math.Clamp(nearest, currentPageIndex - 1, currentPageIndex + 1);
        page = CheckPageChanged?.Invoke(page) ?? page;
        SetPageIndex(page);
        (targethorizontal, isDrag, startTime, stopMove) = (posList[page], false, 0, false);
    }

    void IDragReceiver.OnDrag(PointerEvent pointer) { }

    protected override void OnWake() => rect = Owner.Require<ScrollView>();

    protected override void Update()
    {
        if (isDrag || stopMove)
            return;
        startTime += Time.Delta;
        rect.StopMovement();
        rect.HorizontalPosition = MathUtil.Lerp(rect.HorizontalPosition, targethorizontal, startTime * smooting);
        stopMove = startTime * smooting >= 1;
    }
}
