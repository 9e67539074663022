namespace Kestrun.Game.Screens.Progression;

/// <summary>A list row of the turret windows. Data that it cannot read is logged and leaves the row as it was.</summary>
public abstract class TurretRow : UIViewBase
{
    public sealed override void OnData(object?[] data)
    {
        if (!TryShow(data))
            Loger.Error($"{GetType().Name} was given data that it cannot show.");
    }

    protected abstract bool TryShow(object?[] data);
}
