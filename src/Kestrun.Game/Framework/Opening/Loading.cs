namespace Kestrun.Game.Framework;

/// <summary>The bar of a separate loading scene: it counts to 100 %, one a frame, and then lets the next scene in.</summary>
public sealed class Loading : Component
{
    [Setting] public Slider processBar { get; set; } = null!;

    [Setting] public Label processTxt { get; set; } = null!;

    [Setting] public string NextScene { get; set; } = "xxxxx";

    protected override void Start()
    {
        Time.Scale = 1;
        if (StartLogic.SelGameID == 0)
            StartStep(CountUp());
    }

    /// <summary>A scene loads within a frame, so there is no progress that the count would have to wait for.</summary>
    private IEnumerator<Wait> CountUp()
    {
        for (int nowProcess = 1; nowProcess <= 100; nowProcess++)
        {
            yield return Wait.NextFrame;
            processBar.Value = nowProcess / 100f;
            processTxt.Text = $"{nowProcess}%";
        }
        Scenes.Load(NextScene);
    }
}
