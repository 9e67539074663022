/*
 * Plays a chest's arrival and its opening. StartHen or StartBox makes one of the two animators
 * active, and Update watches that one: a box accepts taps once its jump has ended, an egg once it
 * has flown from the hen to its place. TapChest then passes control to ShowAciton, which calls
 * OpenChest for each entry it reveals. Both halves share canClickChest, indexChest and seMove, and
 * Show resets them before a new chest starts.
 */
namespace Kestrun.Game.Screens.Economy;

public sealed partial class ShopChestResultViewPrefab
{
    private const string JumpState = "jump";
    private const string OpenState = "open";

    /// <summary>The share of the hen's animation after which the egg appears.</summary>
    private const float LayingTime = 0.8f;

    /// <summary>Eggs and boxes with a higher picture number open with a richer sound.</summary>
    private const int LastPlainType = 2;

    /// <summary>
    /// True while a tap is accepted: after the chest has arrived, and again after each entry has
    /// landed. ShowAciton clears it as a reveal begins.
    /// </summary>
    private bool canClickChest;
    /// <summary>
    /// Limits LayEgg to one run per opening, since WatchHen is called on every frame past the mark.
    /// </summary>
    private bool isShowEgg;
    /// <summary>
    /// Makes the end of the jump count once, so that Update does not grant the tap again on later
    /// frames.
    /// </summary>
    private bool isStopCheck;
    private int curBoxEggType;

    [Setting] public Image egg { get; set; } = null!;
    [Setting] public Image egg_open { get; set; } = null!;
    [Setting] public SceneObject go_nest { get; set; } = null!;
    [Setting] public SceneObject chiken { get; set; } = null!;
    [Setting] public Animator am_chiken { get; set; } = null!;
    [Setting] public Button btn_Chest { get; set; } = null!;
    [Setting] public Animator am_box { get; set; } = null!;
    [Setting] public Image img_box_close { get; set; } = null!;
    [Setting] public Image img_box_open { get; set; } = null!;
    [Setting] public ParticleEmitter particle { get; set; } = null!;

    /// <summary>Tells the player to tap, while the closed chest waits for that.</summary>
    [Setting] public SceneObject go_hint { get; set; } = null!;

    protected override void Update()
    {
        // The state name is tested too, because the opening animation also advances
        // NormalizedTime.
        if (am_box.Owner.ActiveSelf && !isStopCheck && am_box is { StateName: JumpState, NormalizedTime: >= 1 })
            canClickChest = isStopCheck = true;
        if (am_chiken.Owner.ActiveSelf)
            WatchHen(am_chiken.NormalizedTime);
        // indexChest is 1 or more after the first reveal, so later pauses accept taps without the
        // hint.
        go_hint.SetActive(canClickChest && indexChest == 0);
    }

    private void StartHen(int type)
    {
        AudioManager.instance.PlaySound(SoundId.HenLay);
        am_box.Owner.SetActive(false);
        am_chiken.Owner.SetActive(true);
        go_nest.SetActive(true);
        UIUtil.SetSprite(egg, BundleName.ShopIcons, $"eggIcon{type}");
        UIUtil.SetSprite(egg_open, BundleName.ShopIcons, $"eggIconopen{type}");
        curBoxEggType = type;
    }

    private void StartBox(int boxtype)
    {
        Loger.Log("ShowJump");
        AudioManager.instance.PlaySound(SoundId.BoxJump);
        // Show does not reset this flag. Left true from an earlier box, it would keep the next one
        // from ever accepting a tap.
        isStopCheck = false;
        am_box.Owner.SetActive(true);
        am_chiken.Owner.SetActive(false);
        go_nest.SetActive(false);
        am_box.Play(JumpState);
        UIUtil.SetSprite(img_box_close, BundleName.ShopIcons, $"bosschest_closed_{boxtype}");
        UIUtil.SetSprite(img_box_open, BundleName.ShopIcons, $"bosschest_open_{boxtype}");
        curBoxEggType = boxtype;
    }

    private void WatchHen(float time)
    {
        // One step may pass both marks, and the egg is still owed then.
        if (time >= LayingTime && !isShowEgg)
            LayEgg();
        if (time < 1)
            return;
        Loger.Log($"runegg:{time}");
        // Switching the animator's object off also ends the calls from Update. Show makes chiken
        // visible again for the next opening.
        am_chiken.Owner.SetActive(false);
        chiken.SetActive(false);
    }

    private void LayEgg()
    {
        isShowEgg = true;
        SceneObject laid = egg.Owner;
        laid.SetActive(true);
        (laid.LocalScale, laid.Position) = (Vector3.Zero, chiken.Position);
        // Held in seMove so that Show can stop it. The tap is granted only on completion, after
        // the half second of growing and moving.
        seMove = new Sequence(Owner).Append(laid.ScaleTo(1, 0.5f)).Join(laid.MoveLocalTo(Vector3.Zero, 0.5f)).OnComplete(() =>
        {
            canClickChest = true;
            particle.Owner.SetActive(true);
        });
    }

    private void TapChest()
    {
        // indexChest is the next entry to reveal, so a tap during the pause after an entry skips
        // the rest of that pause.
        if (canClickChest)
            ShowAciton(curShowList, indexChest);
    }

    private void OpenChest()
    {
        // Picture number 2 still gets the plain sound, and 3 gets the rich one.
        bool isPlain = curBoxEggType <= LastPlainType;
        if (am_box.Owner.ActiveSelf)
        {
            Loger.Log("ShowOpenAction:");
            am_box.Owner.KillTweens();
            am_box.Play(OpenState);
            AudioManager.instance.PlaySound(isPlain ? SoundId.BoxOpen : SoundId.RichBoxOpen);
            return;
        }
        egg.Owner.SetActive(false);
        egg_open.Owner.SetActive(true);
        AudioManager.instance.PlaySound(isPlain ? SoundId.EggOpen : SoundId.RichEggOpen);
        new Sequence(Owner).Append(egg_open.Owner.ScaleTo(0.8f, 0.2f)).Append(egg_open.Owner.ScaleTo(1, 0.2f));
    }
}
