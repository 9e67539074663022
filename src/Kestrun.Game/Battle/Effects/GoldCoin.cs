/*
 * Turns a gold reward into an animation whose last step does the paying. Drop starts the chain:
 * Jump sets a timer for Fly, whose move tween ends in Land, so the gold is credited about 0.8 +
 * 1.5 = 2.3 seconds after the drop. The outer object takes the movement and scale, its first child
 * the spin.
 */
namespace Kestrun.Game.Battle;

/// <summary>A dropped coin: it jumps, flies to the purse on the battle screen, and is paid when it lands.</summary>
internal sealed class GoldCoin(SceneObject goldObj, int addGold)
{
    private const string Template = "effectJinBi";
    private const float JumpSeconds = 0.5f;
    private const float TakeOffTime = 0.8f;
    private const float FlightSeconds = 1.5f;

    private readonly SceneObject body = goldObj.Children[0];

    public static void Drop(Vector3 position, int gold)
    {
        if (GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.Prefab, Template, null, BundleName.Prefab) is { } coin)
            new GoldCoin(coin, gold).Jump(position);
        else
            MainFightCtrl.Instance.SetUpTop(gold);
    }

    private void Jump(Vector3 position)
    {
        (goldObj.Position, goldObj.LocalScale, goldObj.Rotation) = (position, Vector3.Zero, Quaternion.Identity);
        MyUtil.SetLayerMask(goldObj, BattleLayer.Effect);

        // Three quarters of a turn in each half second, until the flight takes over.
        const float spin = 270 * TakeOffTime / JumpSeconds;
        float angle = 0;
        body.Rotation = Quaternion.Identity;
        // The angle is counted in a variable because it runs to 432 degrees, which cannot be read
        // back from a rotation.
        Tween.To(() => angle, value => body.EulerAngles = new Vector3(angle = value, 0, 0), spin, TakeOffTime)
            .WithEase(Ease.Linear)
            .WithTarget(body);

        var leap = new Vector3(MyUtil.GetRandom(1.1f, -1f), MyUtil.GetRandom(20, 25), MyUtil.GetRandom(1.1f, -1f));
        goldObj.ScaleTo(2, JumpSeconds);
        goldObj.MoveLocalTo(goldObj.LocalPosition + leap, JumpSeconds);
        TimerManager.runTimeOnce(TakeOffTime, Fly);
    }

    private void Fly()
    {
        // The spin must end first, or both tweens could write the body's rotation.
        body.KillTweens();
        body.RotateTo(new Vector3(180, 0, 0), FlightSeconds);
        goldObj.ScaleTo(1, FlightSeconds);
        goldObj.MoveTo(PursePosition(), FlightSeconds).OnComplete(Land);
    }

    private Vector3 PursePosition()
    {
        // With no camera or purse the coin stays where it is, yet still lands and pays.
        if (Camera.Main is not { } camera || MainFightCtrl.Instance.getCreateForm() is not { } purse)
            return goldObj.Position;
        return camera.ScreenToWorld(purse.Position with { Z = Math.Abs(camera.Owner.Position.Z - goldObj.Position.Z) });
    }

    private void Land()
    {
        goldObj.SetActive(false);
        MainFightCtrl.Instance.SetUpTop(addGold);
    }
}
