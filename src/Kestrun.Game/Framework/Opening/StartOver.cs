namespace Kestrun.Game.Framework;

/// <summary>A splash of two pictures: the first fades in, the second is stamped onto it.</summary>
public sealed class StartOver : Component
{
    private Image ImgShow1 = null!;
    private SceneObject ImgShow2 = null!;

    public static StartOver? Instance => Runtime.Current.Find<StartOver>();

    /// <summary>The animation, a resumable step at whose end the splash is destroyed.</summary>
    public IEnumerator<Wait> Run()
    {
        ImgShow1.FadeTo(1, 2);
        yield return Wait.Seconds(1.8f);
        ImgShow2.LocalScale = new Vector3(5);
        ImgShow2.ScaleTo(Vector3.One, 0.35f);
        yield return Wait.Seconds(1.35f);
        Owner.Destroy();
    }

    protected override void OnWake()
    {
        Runtime.Current.Provide(this);
        ImgShow1 = Owner.Find(nameof(ImgShow1))!.Require<Image>();
        ImgShow2 = Owner.Find(nameof(ImgShow2))!;
        ImgShow1.Color = Color.White.WithAlpha(0);
        ImgShow2.LocalScale = Vector3.Zero;
    }
}
