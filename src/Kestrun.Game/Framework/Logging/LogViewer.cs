/*
 * Collects log lines as they are written and lists them in a scrolling label. Record runs on each
 * Log.Written, queues the coloured line and sets hasChanged; Update then rebuilds the whole text
 * once, however many lines have come in since.
 */
namespace Kestrun.Game.Framework;

/// <summary>An overlay that lists the latest lines of the log.</summary>
public sealed class LogViewer : Component
{
    private const int MostLines = 200;
    private const int LongestLine = 240;

    private readonly Queue<string> lines = [];
    private bool hasChanged;

    [Setting] public Label Lines { get; set; } = null!;

    [Setting] public ScrollView Scroll { get; set; } = null!;

    [Setting] public Button CloseButton { get; set; } = null!;

    /// <summary>Keeps the lines from now on, also while the viewer is closed.</summary>
    public void StartRecording()
    {
        // Removing first keeps a single subscription when this is called again, as OnWake may do;
        // two would list every line twice.
        Log.Written -= Record;
        Log.Written += Record;
    }

    protected override void OnWake()
    {
        StartRecording();
        CloseButton.Clicked += () => Owner.SetActive(false);
    }

    protected override void Update()
    {
        if (!hasChanged)
            return;
        hasChanged = false;
        // Must be read before the text changes. Position 0 is the end, so a reader who has
        // scrolled up is not pulled down.
        bool followsEnd = Lines.Text == "" || Scroll.VerticalPosition < 0.01f;
        Lines.Text = string.Join('\n', lines);
        Layout.RebuildNow(Lines.Owner);
        if (followsEnd)
            Scroll.VerticalPosition = 0;
    }

    protected override void OnDestroy() => Log.Written -= Record;

    private void Record(LogEntry entry)
    {
        // A message of 300 characters keeps its first 240 and gains three dots. Cutting before
        // colouring keeps the closing tag whole.
        string text = entry.Message.Length > LongestLine ? entry.Message[..LongestLine] + "..." : entry.Message;
        lines.Enqueue(entry.Level switch
        {
            LogLevel.Error => $"<color=#FF7A70>{text}</color>",
            LogLevel.Warning => $"<color=#FFC531>{text}</color>",
            _ => text,
        });
        // One line comes in per call, so dropping one is enough to hold the queue at 200.
        if (lines.Count > MostLines)
            lines.Dequeue();
        hasChanged = true;
    }
}
