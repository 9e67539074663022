/*
 * LoginLoadTechnologyData returns at once without loading or storing anything.
 */
namespace Kestrun.Game.State;

public sealed class TechnologyDataCtrl : Singleton<TechnologyDataCtrl>
{
    public void LoginLoadTechnologyData() { }
}
