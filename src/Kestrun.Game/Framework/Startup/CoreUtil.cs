namespace Kestrun.Game.Framework;

/// <summary>The two places where a table file is looked for.</summary>
public class CoreUtil
{
    public static CoreUtil util => Runtime.Current.Get<CoreUtil>();

    /// <summary>The URL of a packaged file.</summary>
    public virtual string GetStreamingPath(string path, bool isPlatform = false) => MyUtil.GetRelativePath() + path;

    /// <summary>The path of a file in the writable data folder.</summary>
    public virtual string GetTextPath(string path) => MyUtil.DataPath + path;
}
