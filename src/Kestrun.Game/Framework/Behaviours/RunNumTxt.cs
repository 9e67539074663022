namespace Kestrun.Game.Framework;

/// <summary>
/// Counts its label down to -100 whenever it is enabled, at most one a frame, and then shows <see cref="endNum"/>.
/// </summary>
public sealed class RunNumTxt : Component
{
    private const int LastCounted = -100;

    private Label? txt;
    private int targetVlaue;
    private bool isRun;
    private float time;

    [Setting] public int endNum { get; set; } = LastCounted;

    [Setting] public int StartNum { get; set; } = -50;

    /// <summary>Seconds between two numbers.</summary>
    [Setting] public float speed { get; set; } = 0.01f;

    protected override void Start()
    {
        txt = Owner.Get<Label>();
        OnEnable();
    }

    protected override void OnEnable()
    {
        (targetVlaue, isRun, time) = (StartNum, txt is not null, 0);
        txt?.Text = $"{targetVlaue}";
    }

    protected override void Update()
    {
        if (!isRun || (time += Time.Delta) < speed)
            return;
        time = 0;
        isRun = --targetVlaue > LastCounted;
        txt!.Text = $"{(isRun ? targetVlaue : endNum)}";
    }
}
