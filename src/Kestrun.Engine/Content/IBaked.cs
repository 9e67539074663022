namespace Kestrun.Engine.Content;

/// <summary>An asset whose data is too slow to compute in play, and so is computed from its settings when it is packed.</summary>
public interface IBaked
{
    /// <summary>Computes the data, the same each time. Settings that refer to templates are filled only for this call.</summary>
    byte[] Bake();

    /// <summary>Takes what <see cref="Bake"/> gave, once the settings are bound. The bytes are shared and read-only.</summary>
    void Restore(byte[] baked);
}
