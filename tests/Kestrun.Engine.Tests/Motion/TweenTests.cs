/*
 * Runs tweens and sequences on a real runtime and checks where the object stands at chosen times.
 * The tests share one object, whose local X is the value mostly watched, and a list of calls that
 * records callbacks and their order. Game time moves only in runtime.Run, at 45 frames per second,
 * so 0.2 s are 9 frames.
 */
namespace Kestrun.Engine.Tests.Motion;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the runtime exists before the object is made.
    /// </summary>
    private readonly Runtime runtime = new();
    private readonly SceneObject thing = new("thing");
    private readonly List<string> calls = [];

    private float X => thing.LocalPosition.X;

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void EasesOutQuadraticallyAndCompletesOnceOnTime()
    {
        thing.MoveLocalXTo(100, 0.4f).OnComplete(() => calls.Add($"done at {Time.Frame}"));
        // A tween of no length still waits for the next frame, so it ends at frame 1 and not
        // inside the call.
        thing.ScaleTo(2, 0).OnComplete(() => calls.Add($"instant at {Time.Frame}"));
        runtime.Run(0.2f);
        // Halfway, easing out quadratically gives 1 - 0.5 * 0.5 = 0.75 of the way.
        Assert.Equal(75, X, 0.01f);
        runtime.Run(1);
        Assert.Equal((100, new Vector3(2)), (X, thing.LocalScale));
        Assert.Equal(["instant at 1", "done at 18"], calls);
    }

    [Fact]
    public void EveryEaseButHoldRunsWithoutAJump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>().Except([Ease.Hold]))
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.Apply(i / 1000f), ease.Apply((i + 1) / 1000f), 0.03f));
    }

    [Fact]
    public void AChildReadsItsStartWhenItsTurnComesWhateverTheOrderOfInserts()
    {
        // At double speed, 0.6 s bring the sequence to 1.2, halfway through the later slide. That
        // slide starts from the 10 left by the earlier one, giving 20; had it read its start when
        // it was built, X would be 15.
        new Sequence { TimeScale = 2 }.Insert(0.8f, Slide(30, 0.8f)).Insert(0, Slide(10, 0.4f));
        runtime.Run(0.6f);
        Assert.Equal(20, X, 0.01f);
    }

    [Fact]
    public void ASequenceKilledFromItsOwnCallbackGoesNoFurther()
    {
        var sequence = new Sequence();
        // The slide has no length, so it would show in X at once if the sequence went on after the
        // kill.
        sequence.AppendInterval(0.1f).AppendCallback(() => sequence.Kill()).AppendCallback(() => calls.Add("later"))
            .Append(Slide(5, 0)).OnComplete(() => calls.Add("done"));
        runtime.Run(1);
        Assert.Empty(calls);
        Assert.Equal(0, X);
    }

    [Theory]
    [InlineData(false, 5, 20, 2)]
    [InlineData(true, 15, 0, 1)]
    public void ALoopingSequenceRestartsOrComesBack(bool yoyo, float intoSecondLoop, float atEnd, int callbacks)
    {
        // One pass takes 0.8 s, so after 1 s the second is 0.2 s old. A restart is then at 5 on
        // its way to 10, while a yoyo is at 15 on its way back from 20. The callback stays silent
        // on the way back.
        new Sequence().Append(Slide(10, 0.4f)).AppendCallback(() => calls.Add("half")).Append(Slide(20, 0.4f)).WithLoops(2, yoyo);
        runtime.Run(1);
        Assert.Equal(intoSecondLoop, X, 0.01f);
        runtime.Run(1);
        Assert.Equal((atEnd, callbacks), (X, calls.Count));
    }

    [Fact]
    public void RunsOnWhileHiddenAndEndsQuietlyWhenDestroyed()
    {
        Tween tween = Slide(10, 1).OnComplete(() => calls.Add("done"));
        thing.SetActive(false);
        runtime.Run(0.4f);
        thing.Destroy();
        runtime.Run(1);
        // Hidden, the tween still covers 0.4 of its way to 10; after the destruction X moves no
        // further.
        Assert.Equal(4, X, 0.01f);
        Assert.False(tween.IsActive);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 10, 1)]
    public void KillingByTargetStopsOrCompletes(bool complete, float x, int completions)
    {
        Slide(10, 1).OnComplete(() => calls.Add("done"));
        Tween other = new SceneObject("other").ScaleTo(2, 5);
        // A fifth of the way gives 2, where a plain kill leaves X; completing jumps to 10 and
        // calls back.
        runtime.Run(0.2f);
        thing.KillTweens(complete);
        runtime.Run(1);
        Assert.Equal(x, X, 0.01f);
        Assert.Equal((completions, true), (calls.Count, other.IsActive));
    }

    [Fact]
    public void AFailingTweenIsLoggedOnceAndSparesTheOthers()
    {
        Log.Written += entry => calls.Add(entry.Message);
        // The setter would throw in each of the 9 frames if the tween were not dropped after its
        // first failure.
        Tween.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1, 1);
        Slide(10, 0.2f);
        runtime.Run(0.2f);
        Assert.Equal(["broken"], calls);
        Assert.Equal(10, X);
    }

    [Fact]
    public void WobblesEndWhereTheyBeganAndTurnsGoTheShortWay()
    {
        thing.LocalEulerAngles = new Vector3(0, 10, 0);
        // From 10 to 330 the short way is 40 degrees backwards, so halfway lies at -10, read as
        // 350.
        thing.RotateLocalTo(new Vector3(0, 330, 0), 0.4f).WithEase(Ease.Linear);
        thing.PunchPosition(new Vector3(30, 0, 0), 0.4f, vibrato: 1);
        thing.ShakeScale(Vector3.One, 0.4f);
        runtime.Run(0.2f);
        Assert.Equal(30, X, 0.01f);
        Assert.Equal(350, thing.LocalEulerAngles.Y, 0.01f);
        Assert.NotEqual(Vector3.One, thing.LocalScale);
        runtime.Run(0.2f);
        // The comparison is exact: wobbles must put back the starting values, not merely come near
        // them.
        Assert.Equal((Vector3.Zero, Vector3.One), (thing.LocalPosition, thing.LocalScale));
    }

    private Tween Slide(float x, float seconds) => thing.MoveLocalXTo(x, seconds).WithEase(Ease.Linear);
}
