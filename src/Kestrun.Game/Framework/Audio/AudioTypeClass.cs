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

        // A sub-folder of one character does not count.
        int slash = row.Path.LastIndexOf('/');
        string bundle = slash < 2 ? folder : $"{folder}/{row.Path[..slash]}";
        return new AudioTypeClass(row.Id, row.Path[(slash + 1)..], row.Type, bundle);
    }
}
