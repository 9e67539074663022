namespace Kestrun.Packer;

/// <summary>Every row of the sound table has its clip where the audio service looks; a missing one is just silent.</summary>
public sealed class SoundTableRule : IContentRule
{
    public void Check(ContentSet content)
    {
        foreach ((T_gameSound row, SourceLine source) in content.Rows<T_gameSound>())
        {
            string kind = row.Type switch { 1 => "bgm", 2 => "sound", _ => "speech" };
            string path = $"sound/{kind}/{row.Path}";
            int cut = path.LastIndexOf('/');
            if (content.Find<AudioClip>(path[..cut], path[(cut + 1)..]) is null)
                content.Report(source, $"Sound {row.Id} has no clip '{path}'.");
        }
    }
}
