namespace Kestrun.Game.Framework;

/// <summary>
/// Keeps the objects that are needed again and again. One is free, and may be handed out, whenever it is inactive.
/// </summary>
public sealed class GameObjectPool : MonoSingleton<GameObjectPool>
{
    private const string EffectLayer = "effect";

    private readonly Dictionary<(RESTYPE Kind, string Name), List<GameObjCache>> cache = [];

    public enum RESTYPE
    {
        ROLE = 0,
        BULLET = 1,
        MAGIC = 2,
        EFFECT = 3,
        MAP = 4,
        Prefab = 5,
        Turret = 6,
        Monster = 7,
    }

    /// <summary>
    /// The newest free object of that kind and name, or a new one, active and with its local pose reset. The caller places it,
    /// and gives it back by deactivating it.
    /// </summary>
    /// <param name="template">What to copy; without it the template <paramref name="prename"/> is loaded.</param>
    /// <param name="urlName">The bundle to load from, for effects, maps and prefabs.</param>
    public SceneObject? CreateObject(RESTYPE key, string prename, SceneObject? template = null, string urlName = "")
    {
        SceneObject? go = FindUsableObject(key, prename);
        if (go is null)
        {
            go = template?.Clone() ?? Make(key, prename, urlName);
            if (go is null)
                return null;
            Add(key, prename, go);
        }
        UseObject(go);
        return go;
    }

    public SceneObject? FindUsableObject(RESTYPE key, string Name)
    {
        if (!cache.TryGetValue((key, Name), out List<GameObjCache>? entries))
            return null;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            GameObjCache entry = entries[i];
            if (entry.obj.IsDestroyed)
            {
                entries.RemoveAt(i);
            }
            else if (!entry.obj.ActiveSelf)
            {
                entry.lastTime = TimeTool.GetTimeStamp();
                return entry.obj;
            }
        }
        return null;
    }

    public void Add(RESTYPE key, string Name, SceneObject go)
    {
        if (!cache.TryGetValue((key, Name), out List<GameObjCache>? entries))
            cache[(key, Name)] = entries = [];
        entries.Add(new GameObjCache(go));
    }

    public void UseObject(SceneObject go)
    {
        go.LocalPosition = Vector3.Zero;
        go.LocalRotation = Quaternion.Identity;
        go.LocalScale = Vector3.One;
        go.SetActive(true);
    }

    public void SetLayerMask(SceneObject obj) => MyUtil.SetLayerMask(obj, EffectLayer);

    /// <param name="isPrent">Also move it under the pool, where it survives its present parent.</param>
    public void CollectObject(SceneObject go, bool isPrent = true)
    {
        go.SetActive(false);
        if (isPrent)
            SetObjectParent(go);
    }

    public void CollectObject(SceneObject go, float delay) => StartStep(CollectLater(go, delay));

    public void SetObjectParent(SceneObject go)
    {
        if (go.IsAlive())
            go.SetParent(Owner);
    }

    /// <summary>Destroys the free objects of every kind that have not been handed out for long. The count is ignored.</summary>
    public void ClearAllMaxCount(int top = 0)
    {
        foreach (RESTYPE kind in Enum.GetValues<RESTYPE>())
            ClearTop(kind, top);
    }

    /// <summary>As <see cref="ClearAllMaxCount"/>, for one kind.</summary>
    public void ClearTop(RESTYPE key, int top = 0)
    {
        int idleLimit = key is RESTYPE.BULLET or RESTYPE.EFFECT or RESTYPE.Prefab ? 30 : 60;
        int usedBefore = TimeTool.GetTimeStamp() - idleLimit;
        foreach (((RESTYPE kind, _), List<GameObjCache> entries) in cache)
        {
            if (kind == key)
                Trim(entries, usedBefore);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Owner.SurvivesSceneLoads = true;
    }

    /// <summary>The objects go a millisecond apart, so that a long list does not cost one frame all the work.</summary>
    private static void Trim(List<GameObjCache> entries, int usedBefore)
    {
        int removed = 0;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            SceneObject obj = entries[i].obj;
            if (obj.IsAlive() && (obj.ActiveSelf || entries[i].lastTime >= usedBefore))
                continue;
            entries.RemoveAt(i);
            Tween.After(removed++ / 1000f, obj.Destroy);
        }
    }

    private static SceneObject? LoadTemplate(RESTYPE kind, string name, string bundle)
    {
        ABMgr assets = CoreMgr.assetBundle;
        return kind switch
        {
            RESTYPE.Turret => assets.LoadBundle(BundleName.Turrets)?.Load<SceneObject>(name),
            RESTYPE.Monster => assets.LoadBundle(BundleName.Monsters)?.Load<SceneObject>(name),
            RESTYPE.ROLE => assets.LoadGameObject(BundleName.Role, name),
            RESTYPE.BULLET or RESTYPE.MAGIC => assets.LoadGameObject(BundleName.Effect, name),
            RESTYPE.EFFECT when bundle == "" => assets.LoadGameObject(BundleName.Effect, name),
            RESTYPE.Prefab when bundle == "" => assets.LoadGameObject(BundleName.Prefab, name),
            _ => assets.LoadGameObject(bundle, name),
        };
    }

    private SceneObject? Make(RESTYPE kind, string name, string bundle)
    {
        if (LoadTemplate(kind, name, bundle)?.Clone(Owner) is not { } go)
        {
            if (kind == RESTYPE.EFFECT)
                Loger.Error("===Effect prename=====" + name);
            else if (kind == RESTYPE.Monster)
                Loger.Error("===找不到 Turret 资源ID==" + name);
            return null;
        }

        if (kind is not (RESTYPE.Turret or RESTYPE.Monster))
            go.Name = $"{kind.ToString().ToLowerInvariant()}_{go.Name}";
        if (kind == RESTYPE.EFFECT)
            SetLayerMask(go);
        else if (kind == RESTYPE.MAP)
            Loger.Info("====loading map===" + name);
        return go;
    }

    private IEnumerator<Wait> CollectLater(SceneObject go, float delay)
    {
        yield return Wait.Seconds(delay);
        CollectObject(go);
    }
}
