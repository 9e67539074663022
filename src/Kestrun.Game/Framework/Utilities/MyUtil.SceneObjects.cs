namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    /// <summary>The object's component of that class, added if it has none.</summary>
    public static T GetGameObjMono<T>(SceneObject obj) where T : Component, new() => obj.GetOrAdd<T>();

    public static T? FindInParents<T>(SceneObject? go) where T : class => go?.GetInParent<T>();

    /// <summary>Puts the object and everything below it on a layer.</summary>
    public static void SetLayerMask(SceneObject obj, string layerName)
    {
        obj.Layer = layerName;
        foreach (SceneObject child in obj.ChildSpan)
            SetLayerMask(child, layerName);
    }

    public static void RemoveAllChild(SceneObject parentTrans)
    {
        foreach (SceneObject child in parentTrans.Children.Reverse().ToArray())
            child.Destroy();
    }

    /// <summary>Switches every descendant, deepest first, and then the object itself.</summary>
    public static void SetActiveAndChild(SceneObject go, bool isActive)
    {
        foreach (SceneObject child in go.Children.ToArray())
            SetActiveAndChild(child, isActive);
        go.SetActive(isActive);
    }

    /// <summary>An object's path below the canvas.</summary>
    public static string GetBtnName(SceneObject obj) => obj switch
    {
        { Name: "System" or "Canvas" } => "",
        { Parent: { Name: not "Canvas" } parent } => $"{GetBtnName(parent)}/{obj.Name}",
        _ => obj.Name,
    };

    public static void Destroy(SceneObject go) => go.Destroy();

    public static void Destroy(Component go) => go.Remove();

    /// <summary>
    /// The colour of "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour's name; transparent for anything else.
    /// </summary>
    public static Color ConvertColor(string colorString)
    {
        if (colorString is ['#', .. var digits])
        {
            string full = digits.Length <= 4 ? string.Concat(digits.Select(digit => new string(digit, 2))) : digits;
            return Color.TryParse(full, out Color color) ? color : Color.Clear;
        }
        var named = System.Drawing.Color.FromName(colorString);
        return Color.FromBytes(named.R, named.G, named.B, named.A);
    }
}
