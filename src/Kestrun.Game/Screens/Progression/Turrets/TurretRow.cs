namespace Kestrun.Game.Screens.Progression;

/// <summary>A list row of the turret windows. Data that it cannot read or show is logged, and the row stays as it was.</summary>
public abstract class TurretRow : UIViewBase
{
    public sealed override void OnData(object?[] data)
    {
        try
        {
            if (!TryShow(data))
                Loger.Error($"{GetType().Name} was given data that it cannot show.");
        }
        catch (Exception failure)
        {
            Loger.Error(failure.Message);
        }
    }

    protected abstract bool TryShow(object?[] data);
}
