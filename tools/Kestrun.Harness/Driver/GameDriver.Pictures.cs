namespace Kestrun.Harness;

public sealed partial class GameDriver
{
    /// <summary>Saves what the player would see now as a PNG file.</summary>
    /// <exception cref="PlatformException">This machine has neither a display nor an EGL driver.</exception>
    public void SavePicture(string path, int width = 1280)
    {
        using var taker = new PictureTaker();
        using var picture = taker.Take(width);
        picture.SavePng(path);
        ThrowOnErrors();
    }

    /// <summary>The tree of active objects under a match, or of the whole game, with each label's text.</summary>
    public string Describe(string? query = null)
    {
        var roots = query is null ? Scenes.Roots.ToArray() : [Find(query)];
        return string.Join('\n', roots.SelectMany(root => Lines(root, "")));

        static IEnumerable<string> Lines(SceneObject node, string indent) => node.ActiveSelf
            ? node.Children.SelectMany(child => Lines(child, indent + "  "))
                .Prepend($"{indent}{node.Name}{(node.Get<Label>() is { } label ? $" \"{label.Text}\"" : "")}")
            : [$"{indent}({node.Name})"];
    }
}
