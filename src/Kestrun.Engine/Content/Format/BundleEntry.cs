namespace Kestrun.Engine.Content;

/// <summary>One named thing in a bundle, still unbound.</summary>
/// <param name="Kind"><see cref="TemplateKind"/>, <see cref="SceneKind"/>, or the name of an asset class.</param>
/// <param name="Baked">What an <see cref="IBaked"/> asset computed when it was packed.</param>
public sealed record BundleEntry(string Name, string Kind, ContentNode Tree, byte[]? Baked = null)
{
    public const string TemplateKind = "template";
    public const string SceneKind = "scene";

    /// <summary>The asset's class; null for a template, a scene, or a kind that this program lacks.</summary>
    public Type? AssetType => Kind is TemplateKind or SceneKind ? null : ContentTypes.Find(typeof(Asset), Kind);

    /// <summary>Whether it answers a request for that type. A scene answers none: it is loaded by name.</summary>
    public bool Is(Type type) => type.IsAssignableFrom(Kind == TemplateKind ? typeof(SceneObject) : AssetType);
}
