namespace Kestrun.Game.Screens.Progression;

/// <summary>Lists the free cards that fit a slot, best first, and equips the selected one.</summary>
public abstract class SlotPickerPrefab : Component
{
    private T_science? selectScience;
    private int openIndex;

    /// <summary>Where the list lies before it is scrolled.</summary>
    private float posY;

    [Setting] public SceneObject btn_close { get; set; } = null!;
    [Setting] public SceneObject btn_enter { get; set; } = null!;
    [Setting] public SceneObject content { get; set; } = null!;

    /// <summary>Stands in for the list while it is empty.</summary>
    [Setting] public SceneObject? go_empty { get; set; }

    /// <param name="index">The slot's number.</param>
    public virtual void Show(int index)
    {
        openIndex = index;
        ShowSelectData(null);
        content.Offset = content.Offset with { Y = posY };
        StartStep(CheckShowConten(Config.science_open[index].Science_type));
    }

    public void CheckSelect(int index)
    {
        T_science? found = null;
        foreach (SceneObject row in content.Children)
            found = row.Require<TechnologyChooseItemPrefab>().CheckSelect(index) ?? found;
        if (found is null)
            Log.Error("找不到存在的科技");
        else
            ShowSelectData(found);
    }

    public void ShowSelectData(T_science? science)
    {
        selectScience = science;
        btn_enter.Require<Button>().Interactable = science is not null;
        DrawSelection(science);
    }

    /// <summary>Equips the selected card, if there is one, and closes the window.</summary>
    public void EnterEvent()
    {
        if (selectScience is not { } card)
            return;
        selectScience = null;
        PlayerSaveData.Instance.AutoAddTechChangeTime();
        TechnologyCards.SetSlot(openIndex, card.Id);
        TechnologyShowCtrl.Instance.IsShowPartical = openIndex;
        TechnologyShowCtrl.Instance.ReshowContent();
        Owner.Require<SlotPickerView>().OnClose();
    }

    /// <summary>Shows the selected card, or that there is none.</summary>
    protected abstract void DrawSelection(T_science? card);

    protected override void OnWake() => posY = content.Offset.Y;

    private IEnumerator<Wait> CheckShowConten(int science_type)
    {
        List<FreeCard> cards = TechnologyCards.Free().FindAll(free => free.Card.Science_type == science_type);
        cards.Reverse();
        go_empty?.SetActive(cards.Count == 0);
        yield return Wait.EndOfFrame;

        TechnologyCards.FillList<TechnologyChooseItemPrefab, FreeCard>(content, "TechnologyChooseItem", cards, FillRow);
    }

    private static void FillRow(TechnologyChooseItemPrefab row, FreeCard free, int place)
    {
        Log.Info($"checkshow:{place}");
        row.SetData(free.Card, free.Count);
        row.SetIndex(place);
        row.Owner.Name = $"{place}";
    }
}
