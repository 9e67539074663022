/*
 * Tweens add themselves here as they are built, and one tick a frame moves on those that no
 * sequence drives.
 */
namespace Kestrun.Engine.Motion;

/// <summary>Advances a game's tweens, oldest first. One made by another's callback starts in the next frame.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> tweens = [];

    public TweenRunner() => Runtime.Current.AddSystem(FramePhase.Motion, this);

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Target == target && !tweens[i].IsNested)
                tweens[i].Kill(complete);
        }
    }

    public void Tick()
    {
        float delta = Time.Delta;
        // The count is taken first, so a callback may add tweens during the walk; nothing leaves
        // the list until the loop is over.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Tween tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                    tween.Advance(delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }
        // A nested tween can go, since its sequence holds it and seeks it.
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }
}
