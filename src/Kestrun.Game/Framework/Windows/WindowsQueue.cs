namespace Kestrun.Game.Framework;

/// <summary>
/// Shows pop-ups one after another, each once nothing but the battle screen and toasts is shown. A pop-up, and any other
/// window that the game opens by itself, waits while the player is in the middle of a press or a drag, so that the gesture
/// ends where the player meant it to, however slowly it is made.
/// </summary>
public sealed class WindowsQueue : SingletonDataBase<WindowsQueue>
{
    /// <summary>
    /// The longest that a window waits for the pointer to be let go: far beyond the slowest drag, only so that a button that
    /// is never reported as let go cannot hold the game up for good.
    /// </summary>
    public const float LongestWaitForHands = 30;

    private readonly Queue<(OpenWindowsMethod Open, object?[]? Arguments)> waiting = [];
    private readonly Queue<Action> heldBack = [];
    private long handsTimer;
    private float heldFor;

    /// <summary>Opens a pop-up. One that opens nothing must call <see cref="Dequeue"/> to keep the queue moving.</summary>
    public delegate void OpenWindowsMethod(object?[]? obj);

    /// <summary>Holds every pop-up back. Whoever clears it calls <see cref="Dequeue"/> to let the next one out.</summary>
    public bool prohibitDequeue { get; set; }

    public int Count => waiting.Count;

    /// <summary>Whether something that the game opens by itself is waiting for the player to let go.</summary>
    public bool IsWaitingForHands => heldBack.Count > 0;

    /// <summary>Whether what the game opens by itself would open at once: nothing waits, and the pointer is not held.</summary>
    public bool AreHandsFree => !IsWaitingForHands && !IsGestureInProgress;

    /// <summary>Whether the player is pressing or dragging.</summary>
    private static bool IsGestureInProgress => Mouse.IsHeld(MouseButton.Left);

    /// <summary>On a bare screen the opener runs at once, even ahead of those that are waiting.</summary>
    public void Enqueue(OpenWindowsMethod method, object?[]? obj = null)
    {
        Loger.Log("压入-----------------");
        if (prohibitDequeue || IsWaitingForHands || !UIManager.Instance.GetIsMainShow())
            waiting.Enqueue((method, obj));
        else
            Open(method, obj);
    }

    public void Dequeue()
    {
        if (prohibitDequeue)
            Loger.Log("自动弹出被禁止");
        else if (IsWaitingForHands)
            return;
        else if (waiting.TryDequeue(out var next))
            Open(next.Open, next.Arguments);
        else
            Loger.Log("队列里面已经没有东西了-----------------");
    }

    /// <summary>
    /// Runs what opens a window that the player did not ask for: at once, or, in the middle of a press or a drag, once the
    /// pointer is let go. Those that wait run in the order in which they came.
    /// </summary>
    public void WhenHandsAreFree(Action open)
    {
        if (AreHandsFree)
        {
            open();
            return;
        }
        heldBack.Enqueue(open);
        if (handsTimer != 0)
            return;
        Log.Info("A window waits for the pointer to be let go.");
        heldFor = 0;
        handsTimer = TimerManager.RunEveryFrames(1, WatchHands);
    }

    private void Open(OpenWindowsMethod method, object?[]? arguments) => WhenHandsAreFree(() =>
    {
        Loger.Log("弹出-----------------");
        method(arguments);
    });

    private void WatchHands()
    {
        heldFor += Time.Delta;
        if (IsGestureInProgress && heldFor < LongestWaitForHands)
            return;
        TimerManager.RemoveTimer(handsTimer);
        handsTimer = 0;
        while (heldBack.TryDequeue(out Action? open))
            open();

        // A pop-up that opened nothing has asked for the next while the others still waited.
        if (UIManager.Instance.GetIsMainShow())
            Dequeue();
    }
}
