namespace Kestrun.Game.Framework;

/// <summary>A developer's component for stepping through the map scenes and inspecting the models of a bundle.</summary>
public sealed class LoadBundleTest : Component
{
    private static readonly IReadOnlyList<string> MapScenes =
    [
        "haidao1", "haidao2", "huoshan01", "huoshan02", "huoshan03", "senlin2", "senlin3", "shamo2", "shamo3", "xuedi01",
        "xuedi02",
    ];

    [Setting] public int sceneSelIndex { get; set; }

    /// <summary>A button that goes on to the next map.</summary>
    [Setting] public SceneObject? NextButton { get; set; }

    public static EventTriggerListener GetBtnTrigger(SceneObject btn) => EventTriggerListener.Get(btn);

    /// <summary>A resumable step: puts a model at the origin and plays its death.</summary>
    public static IEnumerator<Wait> PlayDeath(Bundle bundle, string name)
    {
        SceneObject? model = bundle.Load<SceneObject>(name)?.Clone(Vector3.Zero, Quaternion.Identity);
        yield return Wait.EndOfFrame;
        model?.GetInChildren<ClipPlayer>()?.Play("dead");
        model?.GetInChildren<Animator>()?.Play("dead");
    }

    /// <summary>A resumable step: lines models up, one a frame and <c>place.X</c> apart, and logs their clips.</summary>
    public static IEnumerator<Wait> LineUp(IReadOnlyList<SceneObject> templates, string prefix, Vector3 place)
    {
        for (int i = 0; i < templates.Count; i++)
        {
            SceneObject model = templates[i].Clone(place with { X = i * place.X }, Quaternion.Identity);
            model.Name = $"{prefix}_{templates[i].Name}";
            IEnumerable<string>? clips = model.GetInChildren<ClipPlayer>()?.Clips.Keys;
            clips ??= model.GetInChildren<Animator>()?.States.Keys;
            Log.Info($" 动作:{templates[i].Name}  : \n{string.Concat((clips ?? []).Select(clip => clip + ",     "))}");
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Goes on to the next map; fits a click listener.</summary>
    public void CallBack(SceneObject? go = null)
    {
        sceneSelIndex = (sceneSelIndex + 1) % MapScenes.Count;
        Scenes.Load(MapScenes[sceneSelIndex]);
        Log.Info($"==加载场景=={MapScenes[sceneSelIndex]} index:{sceneSelIndex}");
    }

    protected override void Start()
    {
        if (NextButton is not null)
            GetBtnTrigger(NextButton).onClick += CallBack;
        Bundle.Open(PathUtil.GetApkLoadPath(BundleName.MapScenes));
        Scenes.Load(MapScenes[sceneSelIndex]);
    }
}
