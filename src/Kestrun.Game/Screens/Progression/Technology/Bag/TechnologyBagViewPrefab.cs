namespace Kestrun.Game.Screens.Progression;

/// <summary>The bag's list, with its tabs that filter by class and by level.</summary>
public sealed class TechnologyBagViewPrefab : Component
{
    /// <summary>How many cards of each level the first fill listed. A level with none has its tab switched off.</summary>
    private readonly int[] levelList = new int[5];

    private toggleType cur_tg_level = toggleType.NULL;
    private toggleType cur_tg_type = toggleType.NULL;
    private toggleType last_tg_level = toggleType.NULL;
    private toggleType last_tg_type = toggleType.NULL;

    /// <summary>The tabs: the four classes, the five levels, and no filter.</summary>
    public enum toggleType { ATK, DEF, ASSIST, CREAM, LEVEL1, LEVEL2, LEVEL3, LEVEL4, LEVEL5, NULL }

    [Setting] public Toggle? tg_atk { get; set; }
    [Setting] public Toggle? tg_def { get; set; }
    [Setting] public Toggle? tg_assist { get; set; }
    [Setting] public Toggle? tg_cream { get; set; }
    [Setting] public Toggle? tg_level1 { get; set; }
    [Setting] public Toggle? tg_level2 { get; set; }
    [Setting] public Toggle? tg_level3 { get; set; }
    [Setting] public Toggle? tg_level4 { get; set; }
    [Setting] public Toggle? tg_level5 { get; set; }
    [Setting] public Image img_atk { get; set; } = null!;
    [Setting] public Image img_def { get; set; } = null!;
    [Setting] public Image img_assist { get; set; } = null!;
    [Setting] public Image img_cream { get; set; } = null!;
    [Setting] public SceneObject btn_back { get; set; } = null!;
    [Setting] public SceneObject go_bag_content { get; set; } = null!;

    /// <summary>Stands in for the list while it is empty.</summary>
    [Setting] public SceneObject? go_empty { get; set; }

    /// <summary>In the order of <see cref="toggleType"/>.</summary>
    private Toggle?[] Tabs => [tg_atk, tg_def, tg_assist, tg_cream, tg_level1, tg_level2, tg_level3, tg_level4, tg_level5];

    private Image[] NewMarks => [img_atk, img_def, img_assist, img_cream];

    /// <summary>Drops the filters and lists every free card.</summary>
    public void HideAllToggleShowContent()
    {
        cur_tg_level = cur_tg_type = last_tg_level = last_tg_type = toggleType.NULL;
        foreach (Image mark in NewMarks)
            mark.Owner.SetActive(false);
        foreach ((int place, Toggle? tab) in Tabs.Index())
        {
            if (tab is null)
            {
                Log.Error("TechnologyBagView预制件没有添加相应Toggle");
                continue;
            }
            tab.RemoveAllListeners();
            tab.IsOn = false;
            tab.ValueChanged += isOn => OnToggleClick(tab, isOn, (toggleType)place);
        }
        Array.Clear(levelList);
        ShowContent(isFirst: true);
    }

    /// <param name="isFirst">Also decide which level tabs can be pressed, and mark the classes that have new cards.</param>
    public void ShowContent(bool isFirst)
    {
        List<FreeCard> cards = TechnologyCards.Free().FindAll(free => CheckLevel(free.Card) && CheckType(free.Card));
        TechnologyCards.FillList(go_bag_content, "TechnologyBagItem", cards,
            (TechnologyBagItemViewPrefab row, FreeCard free, int _) =>
            {
                row.SetData(free.Card, free.Item, free.Count);
                row.Owner.Name = $"{free.Place}";
            });
        go_empty?.SetActive(cards.Count == 0);
        if (!isFirst)
            return;

        cards.ForEach(free => levelList[free.Card.Level - 1]++);
        foreach ((int place, Toggle? tab) in Tabs[(int)toggleType.LEVEL1..].Index())
            tab?.Interactable = levelList[place] > 0;
        foreach (ItemData item in PlayerSaveData.Instance.technologyBagData)
            CheckShowRed(item, Config.science[item.id]);
    }

    public void OnToggleClick(Toggle toggle, bool value, toggleType type)
    {
        // The tab that a newly chosen one has replaced.
        if (!value && (type == last_tg_level || type == last_tg_type))
            return;

        bool isClass = type < toggleType.LEVEL1;
        AudioManager.instance.PlaySound(isClass ? SoundId.TypeTab : SoundId.LevelTab);
        ref toggleType current = ref isClass ? ref cur_tg_type : ref cur_tg_level;
        if (value)
        {
            CheckHideRed(toggle);
            (isClass ? ref last_tg_type : ref last_tg_level) = current;
        }
        current = value ? type : toggleType.NULL;
        ShowContent(isFirst: false);
    }

    public bool CheckLevel(T_science card) =>
        cur_tg_level == toggleType.NULL || cur_tg_level == toggleType.LEVEL1 + card.Level - 1;

    public bool CheckType(T_science card) =>
        cur_tg_type == toggleType.NULL || cur_tg_type == toggleType.ATK + card.Science_type - 1;

    /// <summary>The rows go with the window, so there is nothing to release.</summary>
    public void RemoveBag() { }

    public void CheckShowRed(ItemData item, T_science card)
    {
        if (item.isNew)
            NewMarks[card.Science_type - 1].Owner.SetActive(true);
    }

    public void CheckHideRed(Toggle toggle) => NewMarks.ElementAtOrDefault(Array.IndexOf(Tabs, toggle))?.Owner.SetActive(false);
}
