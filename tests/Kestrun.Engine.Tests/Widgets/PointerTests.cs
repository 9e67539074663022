/*
 * Checks which objects lie under a point and how queued input becomes touches, clicks, drags and
 * key states. HitsAt lists the names under a point, front to back. Input is queued all at once,
 * while the runtime hands it out over successive frames, so tests either tick frame by frame or
 * let Drain empty the queue.
 */
namespace Kestrun.Engine.Tests.Widgets;

public class PointerTests : WidgetFixture
{
    [Fact]
    public void HitsFollowTheOrderOfDrawing()
    {
        var back = Make<Image>(200, 200, name: "back");
        var front = Make<Image>(100, 100, name: "front");
        // A fully transparent picture still takes hits, while the label added on top of it takes
        // none.
        front.Color = Color.Clear;
        Make<Label>(100, 100, name: "label");
        Assert.Equal("front back", HitsAt(Middle));
        // 60 to the right is outside the front picture, which reaches 50 from the middle, but
        // inside the back one, which reaches 100.
        Assert.Equal("back", HitsAt(Middle + new Vector2(60, 0)));

        // The canvas's sort order outranks the order of creation, so the back picture comes to the
        // front.
        var raised = back.Owner.Add(new Canvas { OverrideSorting = true, SortOrder = 1 });
        Assert.Equal("back front", HitsAt(Middle));
        raised.Owner.Add<FadeGroup>().TakesHits = false;
        Assert.Equal("front", HitsAt(Middle));
        front.Enabled = false;
        Assert.Equal("", HitsAt(Middle));
    }

    [Fact]
    public void HitsRespectTurningAndClipping()
    {
        var area = Make<ClipArea>(400, 100);
        var image = Make<Image>(400, 400, area.Owner);
        // The image reaches 200 above the middle but its clip area only 50, so the point 150 above
        // hits nothing.
        Assert.Equal(("box", ""), (HitsAt(Middle + new Vector2(150, 0)), HitsAt(Middle + new Vector2(0, 150))));

        image.Owner.LocalEulerAngles = new Vector3(0, 60, 0);
        // Turned by 60 degrees about the vertical axis, the image's half width of 200 shrinks to
        // 200 * cos 60° = 100, which lies between the two points.
        Assert.Equal(("box", ""), (HitsAt(Middle + new Vector2(90, 0)), HitsAt(Middle + new Vector2(110, 0))));
        image.Owner.LocalScale = Vector3.Zero;
        Assert.Equal("", HitsAt(Middle));
    }

    [Fact]
    public void ARemovedButtonHearsNoMore()
    {
        var button = Make<Button>(200, 80);
        button.Remove();
        int heard = 0;
        Pointers.Send<Button, int>(button.Owner, 0, (_, _) => heard++);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void TwentyInstantaneousClicksAreTwentyClicksAndTwentyTouches()
    {
        var button = Make<Button>(200, 80);
        // Lies over the point being clicked, so each click has to pass from this child up to the
        // button.
        Make<Image>(50, 50, button.Owner);
        int clicks = 0;
        button.Clicked += () => clicks++;
        for (int i = 0; i < 20; i++)
            Queue.Click(Middle);

        List<TouchPhase> phases = [];
        while (!Queue.IsEmpty)
        {
            Runtime.Tick();
            phases.Add(Mouse.Touch!.Value.Phase);
        }
        Assert.Equal(20, clicks);
        // Every press and every release gets a frame of its own, which makes 40 frames for 20
        // clicks queued together.
        Assert.Equal(Enumerable.Range(0, 40).Select(i => i % 2 == 0 ? TouchPhase.Began : TouchPhase.Ended), phases);
    }

    [Fact]
    public void AnInstantaneousDragRestsAtItsEndBeforeItIsDropped()
    {
        Vector2 from = new(10, 10), to = new(500, 40);
        Queue.Press(from);
        Queue.Move(to);
        Queue.Release(to);
        // One entry per frame. The whole distance arrives in the second frame, and the release
        // waits for the third, so code that watches the touch sees it at its end before it is
        // dropped.
        Touch?[] expected =
        [
            new(TouchPhase.Began, from, default), new(TouchPhase.Moved, to, to - from), new(TouchPhase.Ended, to, default), null,
        ];
        foreach (Touch? touch in expected)
        {
            Runtime.Tick();
            Assert.Equal(touch, Mouse.Touch);
        }
    }

    [Fact]
    public void AButtonFiresOnlyForAPressAndReleaseOnItWhileInteractable()
    {
        var button = Make<Button>(200, 80);
        int clicks = 0;
        button.Clicked += () => clicks++;

        // The button reaches 100 from the middle, so this drag ends outside it and the next one
        // starts outside it. Neither is a click.
        Drag(Middle, new Vector2(300, 0));
        Drag(Middle + new Vector2(300, 0), new Vector2(-300, 0));
        Queue.Press(Middle);
        Queue.LoseFocus();
        Drain();
        // Losing focus ends the touch where it was, with a last value that an ordinary release
        // leaves at its default. The release that follows must not click.
        Assert.Equal(new Touch(TouchPhase.Ended, Middle, default, true), Mouse.Touch);
        Queue.Release(Middle);
        Drain();
        button.Interactable = false;
        Click(Middle);
        Pointers.Submit(button.Owner);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        // Ends 60 from the middle, still on the button, so it counts as a click. The submit after
        // it is the second.
        Drag(Middle, new Vector2(60, 0));
        Pointers.Submit(button.Owner);
        Assert.Equal((2, 1), (clicks, button.Sunk));
        // The button has to rise again although game time stands still.
        Time.Scale = 0;
        Runtime.Run(0.2f);
        Assert.Equal(0, button.Sunk);
    }

    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(100, 0, 100)]
    public void ADragBegunOnAButtonScrollsItsListAndCancelsTheClick(float distance, int expectedClicks, float expectedScroll)
    {
        var view = MakeScrollView(1000);
        // Without this the list could glide on after the release, and the offset would no longer
        // equal the distance dragged.
        view.Inertia = false;
        int clicks = 0;
        Make<Button>(400, 1000, view.Content.Owner).Clicked += () => clicks++;
        Drag(Middle, new Vector2(0, distance));
        Assert.Equal((expectedClicks, expectedScroll), (clicks, view.Content.AnchoredPosition.Y));
    }

    [Fact]
    public void AKeyTappedWithinOneFrameIsSeenGoingDownAndUp()
    {
        // Both events are queued before any frame runs, yet the key goes down in one frame and up
        // in the next, so neither is missed.
        Queue.KeyDown(Key.Escape);
        Queue.KeyUp(Key.Escape);
        Runtime.Tick();
        Assert.True(Keyboard.WentDown(Key.Escape));
        Runtime.Tick();
        Assert.True(Keyboard.WentUp(Key.Escape));
    }

    private static string HitsAt(Vector2 point)
    {
        List<SceneObject> hits = [];
        Pointers.HitAll(point, hits);
        // Each use also checks that HitAt agrees with the first entry of HitAll, or gives null
        // when nothing is hit.
        Assert.Equal(hits.FirstOrDefault(), Pointers.HitAt(point));
        return string.Join(' ', hits.Select(hit => hit.Name));
    }
}
