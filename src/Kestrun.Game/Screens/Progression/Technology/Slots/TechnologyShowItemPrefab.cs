/*
 * Draws one technology slot and opens the window that suits its state. SetIndex ties it to its
 * config row and must come first; after that, ShowData rereads the slot's card from the save and
 * CheckShow works out curType from the player's level and that card. Tap goes by curType alone: an
 * empty slot opens the card picker, a filled one opens the card's details, and a locked one only
 * plays the sound.
 */
namespace Kestrun.Game.Screens.Progression;

/// <summary>One technology slot: locked, empty or holding a card.</summary>
public sealed class TechnologyShowItemPrefab : Component
{
    private T_science? science;
    private T_science_open? open;

    /// <summary>The slots of the same class, in the order in which they open.</summary>
    private List<T_science_open> typeList = [];

#pragma warning disable CS8981 // The name is all lower case.
    public enum opentype
#pragma warning restore CS8981
    {
        /// <summary>
        /// The value until CheckShow first runs.
        /// </summary>
        NONE = 0,

        /// <summary>Holds a card.</summary>
        HIGH = 1,
        LOCK = 2,

        /// <summary>Open and empty.</summary>
        ACTIVE = 3,
    }

    [Setting] public Image img_icon { get; set; } = null!;
    [Setting] public Label? txt_level { get; set; }
    [Setting] public Button btn_active { get; set; } = null!;
    [Setting] public Button btn_highlight { get; set; } = null!;
    [Setting] public SceneObject go_lock { get; set; } = null!;
    [Setting] public Label txt_lock_level { get; set; } = null!;
    [Setting] public Image img_New { get; set; } = null!;
    [Setting] public BreathingAction breathingAction { get; set; } = null!;
    [Setting] public ParticleEmitter particle { get; set; } = null!;

    /// <summary>The slot's number, from 1.</summary>
    public int index { get; private set; }

    public opentype curType { get; private set; }

    /// <summary>
    /// The id of the card while curType is HIGH, otherwise 0.
    /// </summary>
    public int itemId { get; private set; }

    private static PlayerSaveData Player => PlayerSaveData.Instance;

    public void SetIndex(int index)
    {
        this.index = index;
        open = Config.science_open[index];
        IEnumerable<T_science_open> slots = Config.science_open.itemData.Values;
        // CheckIsNextShow takes the first row above the player's level, which is the nearest one
        // only because the rows are sorted by level.
        typeList = [.. slots.Where(row => row.Science_type == open.Science_type).OrderBy(row => row.Level)];
        ShowData();
    }

    /// <summary>Refreshes the slot and returns its card.</summary>
    public T_science? ShowData()
    {
        // Without a slot number, IdInSlot would read entry -1.
        if (index == 0)
            return science;
        // An id of 0 means an empty slot and is not looked up in the config.
        science = TechnologyCards.IdInSlot(index) is not 0 and var id ? Config.science[id] : null;
        CheckShow();

        // The picker's EnterEvent stores the slot's number before it asks for a refresh. The
        // matching slot plays the particles and resets the number to 0, so the next refresh hides
        // them again.
        bool justFilled = TechnologyShowCtrl.Instance.IsShowPartical == index;
        particle.Owner.SetActive(justFilled);
        if (justFilled)
        {
            particle.Play();
            TechnologyShowCtrl.Instance.IsShowPartical = 0;
        }
        return science;
    }

    public void CheckShow()
    {
        if (open is null)
            return;
        // The level is tested first, so a slot above the player's level is LOCK even with a card
        // in it. With a slot level of 10, a maxLevel of 9 gives LOCK, and 10 gives ACTIVE or HIGH.
        curType = Player.maxLevel < open.Level ? opentype.LOCK : science is null ? opentype.ACTIVE : opentype.HIGH;
        itemId = 0;
        go_lock.SetActive(curType == opentype.LOCK);
        // For example, with slots of one class at levels 5, 10 and 15 and a player at 7, only the
        // slot at 10 gets a text.
        txt_lock_level.Text = CheckIsNextShow();
        img_New.Owner.SetActive(curType == opentype.ACTIVE && Player.technologyShowData[index - 1].isNew);
        btn_highlight.Owner.SetActive(curType == opentype.HIGH);

        // Hidden first in any case, since showing it again is what restarts a stopped pulse.
        btn_active.Owner.SetActive(false);
        if (curType == opentype.ACTIVE)
        {
            btn_active.Owner.SetActive(true);
            if (!Player.CheckHasTechnologyBagData(open.Science_type))
                breathingAction.StopAction();
        }
        else if (curType == opentype.HIGH && science is not null)
        {
            itemId = science.Id;
            TechnologyCards.Draw(science, img_icon, back: null, name: null, txt_level);
        }
    }

    /// <summary>The unlock text, which only the next slot of a class to open has.</summary>
    public string CheckIsNextShow() => typeList.Find(row => Player.maxLevel < row.Level) is { } next && next.Id == index
        ? Config.tips.Format(T_tips.UID.tips_tech_unlock, next.Level)
        : "";

    public void ModelClick() => btn_active.Invoke();

    protected override void OnWake()
    {
        btn_active.Clicked += Tap;
        btn_highlight.Clicked += Tap;
    }

    private void Tap()
    {
        AudioManager.instance.PlaySound(SoundId.Open);
        if (curType == opentype.ACTIVE)
        {
            // The mark goes at once, without waiting for a refresh. The save's entries start at 0
            // and slots at 1, hence index - 1.
            img_New.Owner.SetActive(false);
            Player.ChangeTechNologyShowData(index - 1, false);
            TechnologyChooseBigCtrl.Instance.SetData(index);
            TechnologyChooseBigCtrl.Instance.OpenWindow();
        }
        else if (curType == opentype.HIGH)
        {
            // With isResolve false, the details offer a change instead of dismantling, and the
            // slot's number is kept there for the exchange.
            TechnologyChooseSmallCtrl.Instance.SetData(itemId, isResolve: false, count: 0, index);
            TechnologyChooseSmallCtrl.Instance.OpenWindow();
        }
    }
}
