namespace Kestrun.Game.Screens.Economy;

// The meter that videos fill, and the diamonds that burst from its chest.
public sealed partial class DoublePerfab
{
    private const int BurstSize = 10;
    private const float BurstSpeed = 500;

    private readonly List<SceneObject> flying = [];
    private Sequence? burst;

    [Setting] public Image img_ad_fill { get; set; } = null!;
    [Setting] public Label txt_videos { get; set; } = null!;
    [Setting] public Label txt_bonus { get; set; } = null!;

    /// <summary>The bonus chest.</summary>
    [Setting] public SceneObject go_diamond { get; set; } = null!;

    /// <summary>The chest at rest.</summary>
    [Setting] public SceneObject go_other { get; set; } = null!;

    /// <summary>The chest while it opens.</summary>
    [Setting] public SceneObject go_lock { get; set; } = null!;

    /// <summary>A random offset within half of <paramref name="r"/>, pushed outwards if it is nearer than the minimum.</summary>
    public static int CheckRand(int r, int min)
    {
        int offset = MyUtil.GetRandom(0, r) - r / 2;
        return Math.Abs(offset) < min ? offset + Math.Sign(offset) * min : offset;
    }

    /// <summary>Shows the meter. A full one is paid and emptied at once, so that nothing depends on the animation.</summary>
    public void ShowAdFill()
    {
        if (curData is null)
            return;
        int diamonds = Config.config.Int(T_config.NAME.double_dimond);
        img_ad_fill.FillAmount = (float)curData.count / Capacity;
        txt_videos.Text = $"{Math.Min(curData.count, Capacity)}/{Capacity}";
        txt_bonus.Text = $"{diamonds}";
        if (curData.count < Capacity)
            return;

        curData.count = 0;
        PlayerSaveData.Instance.StoreBoost(curData);
        DataUtil.AddGoodsCount(ItemId.Diamond, diamonds);
        StartStep(RunBoxAction(diamonds));
    }

    public IEnumerator<Wait> RunBoxAction(int dimond)
    {
        ShowChestOpen(true);
        go_diamond.LocalScale = new Vector3(0.8f);
        go_diamond.ShakeRotation(new Vector3(0, 0, 10), 0.1f, 10, 90);
        yield return Wait.Seconds(0.1f);
        go_diamond.ScaleTo(1.1f, 0.2f);
        yield return Wait.Seconds(0.2f);
        Showzuan(dimond);
        go_diamond.ScaleTo(1, 0.2f);
    }

    /// <summary>Scatters diamonds, flies them to the shop's button, and then tells the player what was paid.</summary>
    public void Showzuan(int dimond)
    {
        AudioManager.instance.PlaySound(SoundId.Diamonds);
        burst = new Sequence(Owner);
        Vector3 shop = MainFightCtrl.Instance.GetShopPosition();
        for (int i = 0; i < BurstSize && TakeDiamond() is { } diamond; i++)
        {
            var offset = new Vector3(CheckRand(280, 70), CheckRand(280, 70), 0);
            burst.Insert(0, diamond.MoveLocalTo(offset, 0.2f));
            burst.Insert(0.8f, diamond.MoveTo(shop, offset.Length() / BurstSpeed).OnComplete(() => diamond.SetActive(false)));
        }
        burst.OnComplete(() =>
        {
            StopBurst();
            TechnologyResolveResultCtrl.Instance.ShowData(new ItemData(ItemId.Diamond, dimond, 1, true));
            ShowAdFill();
        });
    }

    private SceneObject? TakeDiamond()
    {
        GameObjectPool pool = GameObjectPool.instance;
        if (pool.CreateObject(GameObjectPool.RESTYPE.Prefab, "DiamondAni", urlName: BundleName.General) is not { } diamond)
            return null;
        diamond.SetParent(go_diamond);
        pool.UseObject(diamond);
        flying.Add(diamond);
        return diamond;
    }

    private void StopBurst()
    {
        burst?.Kill();
        flying.ForEach(diamond => diamond.SetActive(false));
        flying.Clear();
        ShowChestOpen(false);
    }

    private void ShowChestOpen(bool isOpen)
    {
        go_lock.SetActive(isOpen);
        go_other.SetActive(!isOpen);
    }
}
