/*
 * Shows its view by activating the owner object; nothing here hides it again.
 */
namespace Kestrun.Game.Kits;

public sealed class GM : UIViewBase
{
    public void SetShow() => Owner.SetActive(true);
}
