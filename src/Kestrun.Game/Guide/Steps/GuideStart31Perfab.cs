/*
 * Plays a timed animation that needs no tap, then switches its own object off and closes the
 * guide.
 */
namespace Kestrun.Game.Guide;

/// <summary>Announces the leaderboards: their icon bounces in and flies to where they are opened.</summary>
public sealed class GuideStart31Perfab : GuideSequence
{
    private const float FadeSeconds = 0.1f;
    private const float FlightSeconds = 0.8f;

    /// <summary>
    /// Played in order from scale 1, these take 0.1 + 0.1 + 4/15 + 7/15, about 0.93 seconds, and
    /// leave the icon at 2 for the flight to shrink.
    /// </summary>
    private static readonly (float Scale, float Seconds)[] Bounces = [(3, 0.1f), (2.2f, 0.1f), (2.5f, 4 / 15f), (2, 7 / 15f)];

    [Setting] public FadeGroup go_rank { get; set; } = null!;

    /// <summary>The control on which the icon lands.</summary>
    [Setting] public ControlLocator go_move_point { get; set; } = null!;

    protected override void OnWake() => go_rank.Alpha = 0;

    protected override void Begin() => StartStep(Fly());

    private IEnumerator<Wait> Fly()
    {
        SceneObject icon = go_rank.Owner;
        go_rank.FadeTo(1, FadeSeconds);
        icon.LocalScale = Vector3.One;
        foreach ((float scale, float seconds) in Bounces)
        {
            icon.ScaleTo(scale, seconds);
            yield return Wait.Seconds(seconds);
        }

        icon.ScaleTo(1, FlightSeconds);
        // Without a control the icon shrinks where it is, and the guide still closes on time.
        if (go_move_point.Find() is { } button)
            icon.MoveTo(new Vector3(button.ScreenRect.Center, 0), FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);
        Owner.SetActive(false);
        GuideCtrl.Instance.Close();
    }
}
