namespace Kestrun.Game.Screens.Progression;

public sealed partial class TowerItem
{
    private ParticleEmitter particleSystem = null!;
    private SceneObject star = null!;
    private Label la_level = null!;
    private Sequence? quence;

    /// <summary>Lights the card up if the event names its family, which has just been put in use.</summary>
    public void Play(string e, object? data)
    {
        if (data is null || data != towerInfo)
            return;
        particleSystem.Owner.SetActive(true);
        particleSystem.Play();
    }

    /// <summary>Ends the star badge's animation and puts the badge at rest.</summary>
    public void AmaintionsInit()
    {
        StopStar();
        star.LocalRotation = Quaternion.Identity;
        star.LocalScale = Vector3.One;
    }

    /// <summary>Flips the star badge from the previous level to the present one.</summary>
    public void PlayAmanation()
    {
        if (towerInfo is not { } info)
            return;
        StopStar();
        la_level.Text = $"{info.level - 1}";
        quence = new Sequence(Owner)
            .Insert(0.1f, star.ScaleTo(2, 0.3f))
            .Insert(0.4f, star.RotateLocalTo(new Vector3(0, 180, 0), 0.15f))
            .Insert(0.55f, star.RotateLocalTo(new Vector3(0, 350, 0), 0.15f))
            .InsertCallback(0.7f, () => la_level.Text = $"{info.level}")
            .Insert(0.7f, star.ScaleTo(1, 0.2f));
    }

    private void StopStar()
    {
        quence?.Kill();
        quence = null;
    }

    private void HideEffect()
    {
        particleSystem.Stop();
        particleSystem.Owner.SetActive(false);
    }
}
