namespace Kestrun.Game.Framework;

/// <summary>A plain object of which each game has one, made on first use.</summary>
public abstract class Singleton<T> : IClearData where T : Singleton<T>, new()
{
    public static T Instance => Runtime.Current.Get<T>();

    public virtual void ClearData() { }
}
