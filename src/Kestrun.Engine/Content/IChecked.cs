namespace Kestrun.Engine.Content;

/// <summary>A component, asset or data class that knows when its settings make no sense.</summary>
public interface IChecked
{
    /// <summary>One sentence for each mistake. The packer asks once the whole template or asset is bound.</summary>
    IEnumerable<string> Problems();
}
