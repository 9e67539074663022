/*
 * Pins down when components get their callbacks, and what destroying, cloning and scene loading do
 * to a tree of objects. Each test makes its own runtime, builds objects with probes on them, and
 * compares the text from Probe.Take with the expected order of callbacks. Take also empties the
 * trace, so a bare call to it discards the callbacks of the setup. Some callbacks run inside the
 * call that causes them and others wait for a tick, which is why many tests check the trace both
 * before and after Tick.
 */
namespace Kestrun.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void WakingAndSwitchingRunInsideTheCall()
    {
        using var runtime = new Runtime();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("a", parent);
        child.Add<Probe>();
        // The child is switched on itself, but its parent is off, so nothing wakes yet.
        Assert.Equal(("", true, false), (Probe.Take(), child.ActiveSelf, child.ActiveInHierarchy));

        parent.SetActive(true);
        Assert.Equal("a.wake a.enable", Probe.Take());
        runtime.Tick();
        Assert.Equal("a.start a.update", Probe.Take());
        // Switching off and on within one frame shows both callbacks, but neither wake nor start
        // comes a second time.
        parent.SetActive(false);
        parent.SetActive(true);
        runtime.Tick();
        Assert.Equal("a.disable a.enable a.update", Probe.Take());
    }

    [Fact]
    public void DestroyingDeactivatesAtOnceAndFreesAtTheEndOfTheFrame()
    {
        using var runtime = new Runtime();
        var parent = new SceneObject("p");
        var child = new SceneObject("a", parent);
        Probe probe = child.Add<Probe>();
        Probe.Take();

        child.Destroy();
        Assert.Equal("a.disable", Probe.Take());
        Assert.False(probe.IsAlive());
        Assert.Null(parent.Find("a"));
        // An object made under a destroyed parent is dead from the outset, and the count below
        // shows that it does not linger: only the parent is left.
        Assert.False(new SceneObject("late", child).IsAlive());

        runtime.Tick();
        Assert.Equal("a.destroy", Probe.Take());
        Assert.Empty(parent.Children);
        Assert.Equal(1, runtime.LiveObjectCount);
    }

    [Fact]
    public void AnObjectSwitchedOffInMidFrameGetsNoFurtherStep()
    {
        using var runtime = new Runtime();
        Probe first = new SceneObject("a").Add<Probe>();
        Probe second = new SceneObject("b").Add<Probe>();
        // This first tick gets the start callbacks over with, so that the next trace holds nothing
        // but the step under test.
        runtime.Tick();
        first.WhenUpdated = () => second.Owner.SetActive(false);
        Probe.Take();

        runtime.Tick();
        Assert.Equal("a.update b.disable", Probe.Take());
    }

    [Fact]
    public void ADisabledHookMaySwitchItsObjectOnAgain()
    {
        using var runtime = new Runtime();
        var window = new SceneObject("a");
        // The hook switches the object on again while it is still being switched off. The child
        // sees neither change, so its probe leaves nothing in the trace and is still running.
        window.Add<Probe>().WhenDisabled = () => window.SetActive(true);
        Probe child = new SceneObject("b", window).Add<Probe>();
        Probe.Take();

        window.SetActive(false);
        Assert.Equal("a.disable a.enable", Probe.Take());
        Assert.True(child.IsRunning);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        using var runtime = new Runtime();
        List<LogEntry> log = [];
        Log.Written += log.Add;
        new SceneObject("a").Add<Probe>().WhenUpdated = () => throw new InvalidOperationException("boom");
        new SceneObject("b").Add<Probe>();

        runtime.Tick();
        // Single also proves that the failure was logged once, and the other object's update shows
        // that the frame was not cut short.
        Assert.Equal("boom", Assert.Single(log).Exception?.Message);
        Assert.Contains("b.update", Probe.Trace);
    }

    [Fact]
    public void AStepRunsToItsFirstWaitAtOnceAndStopsForGoodWithItsHost()
    {
        using var runtime = new Runtime();
        Probe host = new SceneObject("a").Add<Probe>();
        List<long> frames = [];
        IEnumerator<Wait> EverySecond()
        {
            while (true)
            {
                frames.Add(Time.Frame);
                yield return Wait.Seconds(1);
            }
        }

        Step step = host.StartStep(EverySecond());
        for (int frame = 1; frame <= 200; frame++)
        {
            runtime.Tick();
            // The host is off only between frames 100 and 101. Waits of one second are 45 frames
            // long, so a step that came back with its host would add frames 135 and 180.
            host.Owner.SetActive(frame != 100);
        }
        // Frame 0 is in the list because StartStep runs the code up to its first wait before any
        // tick.
        Assert.Equal([0, 45, 90], frames);
        Assert.True(step.IsDone);
    }

    [Fact]
    public void ACopyRefersIntoItselfAndItsTemplateNeverWakes()
    {
        using var runtime = new Runtime();
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("a");
        // The references go both ways out of the tree and within it: the inner probe points at an
        // outside object, the outer one at the inner object and its probe. A copy must redirect
        // the latter and keep the former.
        Probe inner = new SceneObject("b", template).Add(new Probe { Target = outside });
        template.Add(new Probe { Target = inner.Owner, Friends = [inner] });
        Assert.Equal("", Probe.Take());

        // The second copy is made with what the first left of the copier, and must refer into itself all the same.
        for (int copies = 0; copies < 2; copies++)
        {
            SceneObject copy = template.Clone();
            Probe copiedInner = copy.Find("b")!.Require<Probe>();
            Assert.Equal("a.wake a.enable b.wake b.enable", Probe.Take());
            Assert.Same(copiedInner.Owner, copy.Require<Probe>().Target);
            Assert.Same(copiedInner, Assert.Single(copy.Require<Probe>().Friends));
            Assert.Same(outside, copiedInner.Target);
        }
    }

    [Fact]
    public void ACopyMadeInsideItsOwnTreeIsNotCopiedAgain()
    {
        using var runtime = new Runtime();
        var root = new SceneObject("a");
        var inner = new SceneObject("b", root);
        new SceneObject("c", inner);

        // The copy is placed inside the tree being copied. Its own inner object must hold just
        // "c", since a walk that also met the new copy would nest without end.
        SceneObject copy = root.Clone(inner);
        Assert.Equal(["c", "a"], inner.Children.Select(child => child.Name));
        Assert.Equal(["b"], copy.Children.Select(child => child.Name));
        Assert.Equal(["c"], copy.Children[0].Children.Select(child => child.Name));
    }

    [Fact]
    public void ACopyTakesTheComponentsThatItsComponentsAddAndKeepsTwoOfAKind()
    {
        using var runtime = new Runtime();
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        var template = SceneObject.CreateTemplate("a");
        template.Add<NeedsProbe>();
        // At this point the object has one probe, the one that NeedsProbe added, so Require can
        // only mean that one.
        template.Require<Probe>().Target = first;
        template.Add(new Probe { Target = second });

        SceneObject copy = template.Clone();
        // The probe that NeedsProbe adds must be the same as the first copied one. Were it kept
        // beside the copies, there would be three, and the targets would no longer line up.
        Assert.Equal([typeof(NeedsProbe), typeof(Probe), typeof(Probe)], copy.Components.ToArray().Select(c => c.GetType()));
        Assert.Equal([first, second], copy.Components[1..].ToArray().Select(c => ((Probe)c).Target));
    }

    [Fact]
    public void LoadingASceneReplacesAllButTheSurvivors()
    {
        using var runtime = new Runtime();
        var scene = SceneObject.CreateTemplate("map");
        new SceneObject("new", scene).Add<Probe>();
        Scenes.Register("map", () => scene);
        new SceneObject("old").Add<Probe>();
        var kept = new SceneObject("kept") { SurvivesSceneLoads = true };
        // The delegate is bound to the list itself. It goes on working after Take, which clears
        // that list and does not replace it.
        Scenes.Loaded += Probe.Trace.Add;
        Probe.Take();

        Scenes.Load("map");
        runtime.Tick();
        // The old scene is gone before the new one wakes, and the scene's name is reported after
        // enabling but before the first start.
        Assert.Equal("old.disable old.destroy new.wake new.enable map new.start new.update", Probe.Take());
        Assert.Same(kept, Scenes.Find("kept"));
    }
}

/// <summary>Adds a probe to its object as it is put on it.</summary>
internal sealed class NeedsProbe : Component
{
    /// <summary>
    /// GetOrAdd leaves a probe that is already there in place, so attaching this to such an object
    /// adds no second one.
    /// </summary>
    protected override void OnAttached() => Owner.GetOrAdd<Probe>();
}
