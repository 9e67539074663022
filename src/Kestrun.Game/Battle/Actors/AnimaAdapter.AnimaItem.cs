/*
 * Puts one set of calls over two animation components, looked up once when the item is made;
 * either may be missing. Play and SetSpeed drive both, while the length and progress queries use
 * the animator only when there is no clip player. Play also notes its start time, from which
 * IsPlaying measures a grace period.
 */
namespace Kestrun.Game.Battle;

public partial class AnimaAdapter
{
    /// <summary>One animated part, driven by a clip player, an animator or both. The clip player answers first.</summary>
    public sealed class AnimaItem(SceneObject go)
    {
        private const double EntryGraceSeconds = 0.2;

        private readonly ClipPlayer? animation = go.GetInChildren<ClipPlayer>();
        private readonly Animator? animator = go.GetInChildren<Animator>();
        private double animaStartTime;
        private string clip = "";

        /// <summary>The layer held to those the animator has; "any layer" passes.</summary>
        public static int CheckLayer(Animator animator, int layer) => Math.Min(layer, animator.LayerCount - 1);

        public SceneObject GetObject() => go;

        public string GetClip() => clip;

        public bool Equal(SceneObject other) => go == other;

        public bool HasAnima(string name) => animation?.HasClip(name) ?? true;

        public void Play(string name, float speed)
        {
            animaStartTime = Time.Now;
            clip = name;
            // Only a clip player lacking the clip stops here, and the animator then stays
            // untouched too; without a clip player each name passes unchecked.
            if (!HasAnima(name))
                return;
            SetSpeed(name, speed);
            animation?.Play(name);
            animator?.Play(name);
        }

        public void SetSpeed(string name, float speed)
        {
            if (animation is not null && animation.HasClip(name))
                animation.SetSpeed(name, speed);
            animator?.Speed = speed;
        }

        public void ReInitPos(Vector3 basePos) => (go.LocalPosition, go.LocalRotation) = (basePos, Quaternion.Identity);

        public float GetLength(string name) => animation?.GetLength(name) ?? animator?.Length ?? 0;

        public bool IsInState(string name) => animation is null && animator?.StateName == name;

        public bool IsPlaying(string name)
        {
            if (animation is not null || animator is null)
                return animation?.IsPlaying ?? false;
            // A clip started at 10.0 counts as playing at 10.1 whatever state the animator
            // reports, as it may not have entered the new one yet. At 10.3 the state's name and
            // progress decide.
            return Time.Now - animaStartTime < EntryGraceSeconds
                || (animator.StateName == name && animator.Length != 0 && (animator.IsLooping || animator.NormalizedTime < 1));
        }
    }
}
