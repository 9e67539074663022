using System.Diagnostics.CodeAnalysis;

namespace Kestrun.Game.Framework;

/// <summary>Fills lists with pooled item views, and sets icons.</summary>
public static class UIUtil
{
    private const int ItemsAtOnce = 10;
    private const float StaggerSeconds = 0.1f;

    /// <summary>An item view from the pool, under its parent and ready for its data; null after an error line.</summary>
    /// <param name="name">The item's template.</param>
    /// <param name="url">The template's bundle.</param>
    public static T? LoadItem<T>(string name, string url, SceneObject? parentObject, UIViewBase? parentClass)
        where T : UIViewBase, new()
    {
        if (parentObject is null || parentClass is null)
        {
            Loger.Error("parentObject == null || parentClass == null");
            return null;
        }
        if (GameObjectPool.instance.CreateObject(GameObjectPool.RESTYPE.Prefab, name, null, url) is not { } go)
            return null;

        go.SetParent(parentObject);
        GameObjectPool.instance.UseObject(go);
        T? view = go.Get<T>();
        if (view is null)
        {
            view = go.Add<T>();
            view.OnShow();
        }
        view.Show();
        view.SetParent(parentClass);
        return view;
    }

    /// <summary>Makes the list hold one item for each element, reusing those it has. Each gets [element, index, par].</summary>
    public static void CreateObjectPool<T_Data, T_Item>(IReadOnlyList<T_Data>? data, List<T_Item>? itemList,
        SceneObject parentObject, string name, string url, UIViewBase parentClass, object?[]? par = null)
        where T_Item : UIViewBase, new()
    {
        if (!AreGiven(data, itemList))
            return;
        Refresh(itemList, data.Count, Arguments);
        for (int i = itemList.Count; i < data.Count; i++)
            Append(itemList, LoadItem<T_Item>(name, url, parentObject, parentClass), Arguments(i));

        object?[] Arguments(int index) => [data[index], index, par];
    }

    /// <summary>
    /// The same for long lists: ten new items at once, the others one by one on the timer that is kept in
    /// <paramref name="taskId"/>. Each gets [element, par].
    /// </summary>
    public static void CreateObjectPool<T_Data, T_Item>(IReadOnlyList<T_Data>? data, List<T_Item>? itemList,
        SceneObject parentObject, string name, string url, UIViewBase parentClass, ref long taskId, object?[]? par = null)
        where T_Item : UIViewBase, new()
    {
        TimerManager.RemoveTimer(taskId);
        if (!AreGiven(data, itemList))
            return;
        Refresh(itemList, data.Count, index => [data[index], par]);
        int next = itemList.Count;
        for (int i = 0; i < ItemsAtOnce; i++)
            AppendNext();
        if (next < data.Count)
            taskId = TimerManager.runTimeUpdate(StaggerSeconds, AppendNext, data.Count - next);

        void AppendNext()
        {
            if (next < data.Count && parentObject.IsAlive())
                Append(itemList, LoadItem<T_Item>(name, url, parentObject, parentClass), [data[next++], par]);
        }
    }

    /// <summary>Gives an item back to the pool.</summary>
    public static void CollectObject(UIViewBase? item)
    {
        if (!item.IsAlive())
            return;
        item.OnRelease();
        GameObjectPool.instance.CollectObject(item.Owner);
    }

    /// <summary>Gives every item back and empties the list.</summary>
    public static void CollectObject<T_Item>(List<T_Item>? itemList) where T_Item : UIViewBase
    {
        itemList?.ForEach(CollectObject);
        itemList?.Clear();
    }

    /// <summary>
    /// The same for long lists: ten at once, the others one by one on the timer kept in <paramref name="taskId"/>.
    /// </summary>
    public static void CollectObject<T_Item>(List<T_Item>? itemList, ref long taskId) where T_Item : UIViewBase
    {
        TimerManager.RemoveTimer(taskId);
        if (itemList is null)
            return;

        // Each item leaves the list as it goes back, so that a refill in between never takes a pooled item for its own.
        for (int i = 0; i < ItemsAtOnce; i++)
            CollectFirst();
        if (itemList.Count > 0)
            taskId = TimerManager.runTimeUpdate(StaggerSeconds, CollectFirst, itemList.Count);

        void CollectFirst()
        {
            if (itemList.Count == 0)
                return;
            CollectObject(itemList[0]);
            itemList.RemoveAt(0);
        }
    }

    public static void SetTowerImg(Image image, string name) => SetSprite(image, BundleName.TowerIcons, name);

    public static void SetTowerSkillImg(Image image, string name) => SetSprite(image, BundleName.TowerTypes, name);

    public static void SetSkillImg(Image image, int id)
    {
        string? name = id switch
        {
            0 or 1 => "ligtning",
            2 => "boom",
            3 => "freeze",
            _ => null,
        };
        if (name is null)
            Loger.Error($"There is no icon for the skill {id}.");
        SetSprite(image, BundleName.SkillIcons, name);
    }

    /// <summary>Without a name, or when the sprite is missing, the image stays as it is.</summary>
    public static void SetSprite(Image? image, string bundle, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            image?.Sprite = CoreMgr.assetBundle.LoadSprite(bundle, name) ?? image.Sprite;
    }

    private static bool AreGiven([NotNullWhen(true)] object? data, [NotNullWhen(true)] object? itemList)
    {
        if (data is not null && itemList is not null)
            return true;
        Loger.Error("null == data || null == itemList");
        return false;
    }

    /// <summary>Gives the first items their new data and hands the others back.</summary>
    private static void Refresh<T>(List<T> items, int count, Func<int, object?[]> arguments) where T : UIViewBase
    {
        int kept = Math.Min(count, items.Count);
        for (int i = 0; i < kept; i++)
            items[i].OnData(arguments(i));
        CollectObject(items[kept..]);
        items.RemoveRange(kept, items.Count - kept);
    }

    private static void Append<T>(List<T> items, T? item, object?[] arguments) where T : UIViewBase
    {
        if (item is null)
            return;
        item.OnData(arguments);
        items.Add(item);
    }
}
