namespace Kestrun.Game.Screens.Economy;

/// <summary>The three looks of a free button with a cooldown and a daily limit, and the label for its countdown.</summary>
internal readonly record struct FreeLooks(SceneObject UsedUp, SceneObject Waiting, SceneObject Ready, Label Countdown)
{
    /// <summary>Shows the look that fits. True while the countdown runs, which the caller keeps going.</summary>
    public bool Show(T_shop offer)
    {
        int seconds = offer.SecondsToFree();
        bool anyLeft = offer.UsesLeft() > 0;
        UsedUp.SetActive(!anyLeft);
        Waiting.SetActive(anyLeft && seconds > 0);
        Ready.SetActive(anyLeft && seconds == 0);
        if (Waiting.ActiveSelf)
            Countdown.Text = TimeTool.GetOddTimeMinuteByRest(seconds);
        return Waiting.ActiveSelf;
    }
}
