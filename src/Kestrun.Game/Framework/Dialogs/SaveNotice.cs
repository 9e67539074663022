namespace Kestrun.Game.Framework;

/// <summary>
/// Tells, on the battle screen, that progress cannot be saved and why, for as long as that lasts. A toast says it at once,
/// over whatever window is open.
/// </summary>
public sealed class SaveNotice : Component
{
    private SaveFailure? shown;

    /// <summary>The panel, shown while saving fails.</summary>
    [Setting] public SceneObject? Panel { get; set; }

    [Setting] public Label? Cause { get; set; }

    [Setting] public Label? Folder { get; set; }

    /// <summary>Why saving fails, in a player's words, short enough for the panel.</summary>
    public static string Reason(SaveFailureCause cause) => cause switch
    {
        SaveFailureCause.NoSpace => "The disk is full",
        SaveFailureCause.ReadOnly => "The folder is read-only",
        SaveFailureCause.NotAFile => "The save is not a file",
        _ => "Writing is refused",
    };

    protected override void OnEnable()
    {
        shown = null;
        Panel?.SetActive(false);
    }

    protected override void Update()
    {
        SaveFailure? failure = Runtime.Current.Find<SaveStatus>()?.Failure;
        if (failure?.Cause == shown?.Cause && failure?.Folder == shown?.Folder)
            return;
        Log.Info(failure is null ? "The save notice goes." : $"The save notice shows: {Reason(failure.Cause)}.");
        shown = failure;
        Panel?.SetActive(failure is not null);
        if (failure is null)
            return;

        Cause?.Text = Reason(failure.Cause);
        // The label shows the end of a long path, which is the part that tells one folder from another.
        Folder?.Text = Path.TrimEndingDirectorySeparator(failure.Folder);
        TipsLogCtrl.instance.ShowMsg($"Progress cannot be saved: {Reason(failure.Cause).ToLowerInvariant()}.");
    }
}
