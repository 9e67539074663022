namespace Kestrun.Game.Framework;

/// <summary>Tells the player, once the loading screen has gone, that the save could not be read and where it was kept.</summary>
public static class DamagedSaveNotice
{
    public const string Title = "Save Damaged";

    /// <summary>What to tell, or null when the save was read: a backup that alone was unreadable costs nothing.</summary>
    public static string? Text(SaveStatus status, string folder)
    {
        if (status.Unreadable.FirstOrDefault(file => file.Name == PreferenceFile.FileName) is not { } save)
            return null;
        // The folder has a line of its own, since a long one wraps.
        string where = $"in\n{Path.TrimEndingDirectorySeparator(folder)}\n";
        if (status.FromBackup)
            return $"Your save could not be read, so you go on from its backup. The damaged file is kept {where}as {Name(save)}.";
        if (status.Unreadable.FirstOrDefault(file => file.Name == PreferenceFile.BackupName) is { } backup)
        {
            return "Your save and its backup could not be read, so a new game begins. "
                + $"They are kept {where}as {Name(save)} and {Name(backup)}.";
        }
        return $"Your save could not be read and it has no backup, so a new game begins. It is kept {where}as {Name(save)}.";
    }

    /// <summary>
    /// Waits for the loading screen to go, and then tells, over whatever opened first, once the pointer is not held.
    /// </summary>
    public static IEnumerator<Wait> TellWhenLoaded()
    {
        yield return Wait.Until(() => !LoadingUI.IsCovering);
        if (Runtime.Current.Find<SaveStatus>() is not { } status || Text(status, MyUtil.DataPath) is not { } text)
            yield break;
        WindowsQueue.Instance.WhenHandsAreFree(() =>
        {
            Log.Info($"Told of the damaged save: {text}");
            MessageBoxCtrl.Instance.ShowBtnType(MessageBoxCtrl.MsgBoxType.ONLY);
            MessageBoxCtrl.Instance.ShowBox(text, Title);
        });
    }

    private static string Name(UnreadableSave file) => file.KeptAs ?? file.Name;
}
