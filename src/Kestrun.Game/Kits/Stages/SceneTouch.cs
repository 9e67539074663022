namespace Kestrun.Game.Kits;

/// <summary>A kit scene's touch handling: a click goes to the prop under it, and to every creature as a tap.</summary>
public sealed class SceneTouch : Component
{
    protected override void Update()
    {
        if (Mouse.Touch is not { Phase: TouchPhase.Began } touch || Camera.Main is not { } camera)
            return;
        if (!camera.ScreenRay(touch.Position).Cast(out RayHit hit))
            return;
        Scenes.FindAll<RandomPatrolModeCtrl>().ForEach(creature => creature.ClickMe(hit.Point));
        if (hit.Object.Get<NpcEventMode>() is { isTouch: true } touchable)
            touchable.CallTouch(hit.Object);
        else
            hit.Object.Get<NpcEventMode>()?.OnTriggerEvent(hit.Object);
    }
}
