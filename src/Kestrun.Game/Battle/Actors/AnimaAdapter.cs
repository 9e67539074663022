namespace Kestrun.Game.Battle;

/// <summary>The base of every animated actor: plays named clips on its model and on any further parts in step with it.</summary>
public partial class AnimaAdapter : Component
{
    public const int AnyLayer = -1;

    private readonly List<AnimaItem> animaList = [];
    private AnimaItem? mainAnima;
    private float currSpeed = 1;
    private float slowTime;

    public string currAnima { get; private set; } = "";

    /// <summary>The clip played before <see cref="currAnima"/>.</summary>
    public string oldAnima { get; private set; } = "";

    public void InitAnima(SceneObject model) => mainAnima = new AnimaItem(model);

    /// <summary>Makes this the only further part.</summary>
    public void InitHeadAnima(SceneObject part)
    {
        animaList.Clear();
        AddAnima(part);
    }

    public void AddAnima(SceneObject part) => animaList.Add(new AnimaItem(part));

    public SceneObject? GetAnima(int index) => animaList.ElementAtOrDefault(index)?.GetObject();

    public bool RemoveAnima(SceneObject part) => RemoveAnima(animaList.FindIndex(item => item.Equal(part))) is not null;

    public SceneObject? RemoveAnima(int index)
    {
        SceneObject? part = GetAnima(index);
        if (part is not null)
            animaList.RemoveAt(index);
        return part;
    }

    public bool HasAnima(string clip) => mainAnima?.HasAnima(clip) ?? false;

    public virtual void Play(string clip, int layer = AnyLayer, float speed = 1)
    {
        if (clip != currAnima)
            (oldAnima, currAnima) = (currAnima, clip);
        currSpeed = speed;
        mainAnima?.Play(clip, speed);
        foreach (AnimaItem item in animaList)
            item.Play(clip, speed);
    }

    public virtual void ReInitPos(Vector3 basePos)
    {
        mainAnima?.ReInitPos(basePos);
        foreach (AnimaItem item in animaList)
            item.ReInitPos(basePos);
    }

    public virtual float GetAnimaSpeed() => currSpeed;

    public virtual void SetAnimaSpeed(float speed)
    {
        currSpeed = speed;
        mainAnima?.SetSpeed(currAnima, speed);
        foreach (AnimaItem item in animaList)
            item.SetSpeed(currAnima, speed);
    }

    /// <summary>Plays at <paramref name="speed"/> for so many seconds, then at the speed last asked for.</summary>
    public virtual void SlowAnima(float speed, float time)
    {
        float usual = currSpeed;
        SetAnimaSpeed(speed);
        currSpeed = usual;
        slowTime = time;
    }

    /// <summary>The length of the current clip in seconds.</summary>
    public float GetAnimaTimeCount() => mainAnima?.GetLength(currAnima) ?? 0;

    /// <summary>Whether the model's animator is in the state of that name.</summary>
    public virtual bool IsPlay(string clip, int layer) => mainAnima?.IsInState(clip) ?? false;

    /// <summary>Whether the current clip is still playing.</summary>
    public virtual bool IsPlay(int layer) => (mainAnima ?? animaList.FirstOrDefault())?.IsPlaying(currAnima) ?? false;

    protected override void LateUpdate()
    {
        if (slowTime <= 0)
            return;
        slowTime = Math.Max(0, slowTime - Time.Delta);
        if (slowTime == 0)
            SetAnimaSpeed(currSpeed);
    }
}
