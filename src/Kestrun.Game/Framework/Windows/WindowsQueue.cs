namespace Kestrun.Game.Framework;

/// <summary>Shows pop-ups one after another, each once nothing but the battle screen and toasts is shown.</summary>
public sealed class WindowsQueue : SingletonDataBase<WindowsQueue>
{
    private readonly Queue<(OpenWindowsMethod Open, object?[]? Arguments)> waiting = [];

    /// <summary>Opens a pop-up. One that opens nothing must call <see cref="Dequeue"/> to keep the queue moving.</summary>
    public delegate void OpenWindowsMethod(object?[]? obj);

    /// <summary>Holds every pop-up back. Whoever clears it calls <see cref="Dequeue"/> to let the next one out.</summary>
    public bool prohibitDequeue { get; set; }

    public int Count => waiting.Count;

    /// <summary>On a bare screen the opener runs at once, even ahead of those that are waiting.</summary>
    public void Enqueue(OpenWindowsMethod method, object?[]? obj = null)
    {
        Loger.Log("压入-----------------");
        if (prohibitDequeue || !UIManager.Instance.GetIsMainShow())
            waiting.Enqueue((method, obj));
        else
            Open(method, obj);
    }

    public void Dequeue()
    {
        if (prohibitDequeue)
            Loger.Log("自动弹出被禁止");
        else if (waiting.TryDequeue(out var next))
            Open(next.Open, next.Arguments);
        else
            Loger.Log("队列里面已经没有东西了-----------------");
    }

    private static void Open(OpenWindowsMethod method, object?[]? arguments)
    {
        Loger.Log("弹出-----------------");
        method(arguments);
    }
}
