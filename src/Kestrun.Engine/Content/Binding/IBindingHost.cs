namespace Kestrun.Engine.Content;

/// <summary>Whom a <see cref="ContentBinder"/> works for: an open bundle in play, the packer's checker before that.</summary>
public interface IBindingHost
{
    void Report(SourceLine where, string problem);

    /// <summary>Told of each object that can check itself, as it is bound.</summary>
    void Bound(IChecked value, SourceLine where);

    /// <exception cref="ContentException">No template or asset of that type answers to the reference.</exception>
    object Resolve(AssetReference reference, Type type, SourceLine where);
}
