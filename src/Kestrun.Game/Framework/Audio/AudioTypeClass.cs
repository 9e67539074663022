namespace Kestrun.Game.Framework;

/// <summary>Where the clip of a sound id lies.</summary>
/// <param name="path">The clip's name in its bundle.</param>
public sealed record AudioTypeClass(int id, string path, int type, string bundleName)
{
    public const int Music = 1;
    public const int Effect = 2;
    public const int Speech = 3;

    public static AudioTypeClass From(T_gameSound row)
    {
        string? folder = row.Type switch
        {
            Music => BundleName.Music,
            Effect => BundleName.Sounds,
            Speech => BundleName.Speech,
            _ => null,
        };
        if (folder is null)
            return new AudioTypeClass(row.Id, "", row.Type, "");

        string[] parts = row.Path.Split('/');
        if (parts.Length < 2)
            return new AudioTypeClass(row.Id, row.Path, row.Type, folder);

        // The clip's name is taken out wherever it follows a slash, and a sub-folder of one character does not count.
        string clip = parts[^1];
        string subFolder = row.Path.Replace("/" + clip, "", StringComparison.Ordinal);
        string bundle = subFolder.Length < 2 ? folder : $"{folder}/{subFolder}";
        return new AudioTypeClass(row.Id, clip, row.Type, bundle);
    }
}
