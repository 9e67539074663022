namespace Kestrun.Game.Framework;

/// <summary>Scales its object once for the shape of the screen.</summary>
public sealed class UISpecialScale : Component
{
    private const float DesignWidth = 1920;
    private const float DesignHeight = 920;

    [Setting] public float minScale { get; set; } = 1;

    /// <summary>Grow to cover the screen, rather than shrink to fit a wide one.</summary>
    [Setting] public bool isScaleBig { get; set; }

    public float ScaleFor(float width, float height)
    {
        if (!isScaleBig)
            return Math.Min(minScale, 16f / 9 / (width / height));
        float widthRatio = DesignWidth / width;
        float heightRatio = widthRatio * height / DesignHeight;
        float cover = height > DesignHeight ? height / DesignHeight : Math.Max(heightRatio, 1 / heightRatio);
        return width < DesignWidth ? cover : cover * widthRatio;
    }

    protected override void Start() => Owner.LocalScale = new Vector3(new Vector2(ScaleFor(Canvas.Screen.Width, Canvas.Screen.Height)), 1);
}
