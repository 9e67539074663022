namespace Kestrun.Game.Framework;

public static partial class MyUtil
{
    /// <summary>Tints a button and all below it grey and disables it, or makes everything white and enables it.</summary>
    public static void GrayAll(SceneObject go, bool isGray)
    {
        go.Get<Button>()?.Enabled = !isGray;
        go.GetAllInChildren<Image>().ForEach(image => image.Color = isGray ? Color.Grey : Color.White);
        go.GetAllInChildren<Label>().ForEach(label => Gray(label, isGray));
    }

    /// <summary>Only a white text turns grey, but any text turns white.</summary>
    public static void Gray(Label go, bool isGray)
    {
        if (!isGray || go.Color == Color.White)
            go.Color = isGray ? Color.Grey : Color.White;
    }

    /// <summary>Draws a picture without its colours, or with them again.</summary>
    public static void Gray(Image? go, bool isGray) => go?.Grey = isGray;

    /// <inheritdoc cref="Gray(Image, bool)"/>
    public static void GrayRaw(RawImage? go, bool isGray) => go?.Grey = isGray;

    /// <inheritdoc cref="Gray(Image, bool)"/>
    public static void Gray(Button go, bool isGray) => Gray(go.Image, isGray);

    /// <summary>Draws every picture on and below the object without its colours, or with them again.</summary>
    public static void Gray(SceneObject go, bool isGray) => go.GetAllInChildren<Image>().ForEach(image => Gray(image, isGray));

    /// <summary>Whether a group on or below the object is greyed for good, which <c>Gray</c> does not undo.</summary>
    public static bool IsBtnBan(SceneObject go) => go.GetAllInChildren<FadeGroup>().Exists(group => group.Grey);

    /// <summary>Does nothing; see <see cref="GrayAll"/>.</summary>
    public static void SetColor(SceneObject go, bool isGray) { }

    /// <summary>Flashes every sprite on and below the object white, or ends the flash.</summary>
    public static void Set2DWhite(SceneObject go, bool isWhite) =>
        go.GetAllInChildren<SpriteRenderer>().ForEach(sprite => Set2DWhiteMaterial(sprite, isWhite));

    public static void Set2DWhiteMaterial(SpriteRenderer sp, bool isWhite) =>
        sp.Material = new Material(isWhite ? "Custom/imageWhite" : "Sprites/Default");

    public static void ChangeParticleSysMaterial(SceneObject fran, string shadName)
    {
        var material = new Material(shadName);
        fran.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Material = material);
    }

    public static void SetSpriteAlpha(SceneObject obj, float value)
    {
        foreach (SpriteRenderer sprite in obj.GetAllInChildren<SpriteRenderer>())
            (sprite.Color, sprite.Material.Color) = (sprite.Color.WithAlpha(value), sprite.Material.Color.WithAlpha(value));
    }

    public static void SetSpriteColor(SceneObject obj, byte r, byte g, byte b, byte a) =>
        SetSpriteColor(obj, Color.FromBytes(r, g, b, a));

    public static void SetSpriteColor(SceneObject obj, Color color) =>
        obj.GetAllInChildren<SpriteRenderer>().ForEach(sprite => sprite.Color = sprite.Material.Color = color);

    /// <summary>Sets the opacity of every picture and text on and below the object.</summary>
    public static void SetImageAlpha(SceneObject obj, float value) =>
        obj.GetAllInChildren<Visual>().ForEach(visual => visual.Alpha = value);

    public static void SetImageColor(SceneObject obj, byte r, byte g, byte b, byte a) =>
        SetImageColor(obj, Color.FromBytes(r, g, b, a));

    /// <summary>Sets the colour of every picture and text on and below the object.</summary>
    public static void SetImageColor(SceneObject obj, Color color) =>
        obj.GetAllInChildren<Visual>().ForEach(visual => visual.Color = color);

    public static void SetImgColor(Image img, Color color) => img.Color = color;
}
