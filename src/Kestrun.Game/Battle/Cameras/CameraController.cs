namespace Kestrun.Game.Battle;

/// <summary>The hook by which windows pause the battle, and a camera that follows a target within bounds.</summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    private const float CameraZ = -1;
    private const float MaskedSmoothTime = 20;

    [Setting] public Camera? camera;
    [Setting] public DarkEffect? darkEffect;
    [Setting] public SpriteRenderer? mapbg;
    [Setting] public Vector3 offsetPos;
    [Setting] public float defaultSmoothTime;

    /// <summary>The usual orthographic size.</summary>
    [Setting] public float nowSize;

    [Setting] public bool isShowLog;
    [Setting] public bool checkMaxHW;

    // How near to the left, right and bottom markers the camera stops following.
    [Setting] public float leftDis = 9;
    [Setting] public float rightDis = 9;
    [Setting] public float foodDis = 5;

    /// <summary>The markers of the left, bottom and right edges.</summary>
    private readonly List<SceneObject> ckprent = [];
    private SceneObject? focus;
    private Vector3 offset;
    private Vector3 velocity;
    private float smoothTime = 0.1f;

    /// <summary>Pauses the battle for a window, or resumes it once no shown window wants it paused.</summary>
    public void SetShowBlueEffect(bool isTrue)
    {
        if (isTrue)
            MainGameMgr.instance.HoldForWindows(true);
        else if (UIManager.Instance.GetBlueNeedClose())
            MainGameMgr.instance.HoldForWindows(false);
    }

    public void SetTarget(SceneObject target)
    {
        focus = target;
        if (offset == Vector3.Zero)
            offset = target.Position - (target.Position with { Z = CameraZ });
        Owner.Position = PlaceFor(target);
        darkEffect?.SetTraget(target);
    }

    /// <summary>Darkens the picture around the target, or stops doing so.</summary>
    public void SetTrargeMask(bool isTrue)
    {
        darkEffect?.Enabled = isTrue;
        darkEffect?.IsActive(isTrue);
        smoothTime = isTrue ? MaskedSmoothTime : defaultSmoothTime;
    }

    public void SetActiveChecWH(bool bs) => checkMaxHW = bs;

    /// <summary>Takes the object's children as the markers of the bounds.</summary>
    public void SetCheckCamerInShow(SceneObject tran) => ckprent.AddRange(tran.Children);

    /// <summary>Zooms in to twice the size.</summary>
    public void ShowDie()
    {
        if (camera is not { } view)
            return;
        Tween.To(() => view.OrthographicSize, size => view.OrthographicSize = size, view.OrthographicSize / 2, 0.2f)
            .WithTarget(view);
    }

    public void BackOldCamear() => camera?.OrthographicSize = nowSize;

    public void ShowMapBg(bool isShow, string url)
    {
        if (isShow)
            mapbg?.Sprite = CoreMgr.assetBundle.LoadSprite(BundleName.ChapterBackgrounds, url);
        mapbg?.Owner.SetActive(isShow);
    }

    public void ShowMapEffect(bool isShow, int effect) { }

    public void ShowBoss() { }

    /// <summary>One frame of following smoothly, for a caller that wants that in place of the rigid follow.</summary>
    public void Updatex()
    {
        if (focus is not null)
            Owner.Position = MathUtil.SmoothDamp(Owner.Position, PlaceFor(focus), ref velocity, Time.Delta * smoothTime);
    }

    protected override void LateUpdate()
    {
        if (focus is null)
            return;
        Vector3 checkPos = PlaceFor(focus) with { Z = CameraZ };
        Owner.Position = checkMaxHW && ckprent.Count > 0 ? KeepInBounds(checkPos, focus.Position) : checkPos;
    }

    private Vector3 PlaceFor(SceneObject target) => target.Position - offset + offsetPos;

    private Vector3 KeepInBounds(Vector3 wanted, Vector3 target)
    {
        float left = Math.Abs(target.X - ckprent[0].Position.X);
        float bottom = Math.Abs(target.Y - ckprent[1].Position.Y);
        float right = Math.Abs(target.X - ckprent[2].Position.X);
        if (isShowLog)
            Loger.Info($"leftdis:{left} rightdis:{right} fooddis:{bottom}");
        return wanted with
        {
            X = left <= leftDis || right <= rightDis ? Owner.Position.X : wanted.X,
            Y = bottom <= foodDis ? Owner.Position.Y : wanted.Y,
        };
    }
}
