/*
 * Drives toggles, a slider and a text field with queued pointer and keyboard input, and checks
 * both their values and what they show. Input takes effect only when frames run, through Click,
 * Drag or Drain of the fixture.
 */
namespace Kestrun.Engine.Tests.Widgets;

public class ControlTests : WidgetFixture
{
    [Fact]
    public void AGroupKeepsOneTabOnForThePlayerButCodeMaySwitchAllOff()
    {
        var group = Make<ToggleGroup>(400, 100);
        Toggle first = Make<Toggle>(100, 100, group.Owner), second = Make<Toggle>(100, 100, group.Owner);
        // Moves the first toggle off the middle, so both clicks land on the second. The first
        // click switches the second on and the first off; the repeated click changes nothing, as
        // the group keeps its one tab on.
        first.Placement.AnchoredPosition = new Vector2(-150, 0);
        first.OnLook = Box(10, 10, first.Owner).Owner;
        first.IsOn = true;
        List<string> changes = [];
        first.ValueChanged += on => changes.Add($"first {on}");
        second.ValueChanged += on => changes.Add($"second {on}");

        Click(Middle);
        Click(Middle);
        Assert.False(first.OnLook.ActiveSelf);
        second.IsOn = false;
        Assert.Equal(["first False", "second True", "second False"], changes);
    }

    [Fact]
    public void ASliderFollowsThePointerAndStaysInRange()
    {
        var slider = Make<Slider>(400, 40);
        (slider.Max, slider.Fill) = (10, Make<Image>(400, 40, slider.Owner));
        // The slider is 400 wide around the middle, so 100 to the right is (200 + 100) / 400 =
        // 0.75 of the range, or 7.5 of 10.
        Click(Middle + new Vector2(100, 0));
        Assert.Equal((7.5f, 0.75f), (slider.Value, slider.Fill.FillAmount));
        Drag(Middle, new Vector2(900, 0));
        Assert.Equal(10, slider.Value);
        slider.Value = float.NaN;
        Assert.Equal((0, 0), (slider.Value, slider.Fill.FillAmount));
    }

    [Fact]
    public void AFieldTakesTypedComposedAndPastedTextInWholeCharacters()
    {
        var label = Make<Label>(400, 60);
        var entry = label.Owner.Add(new TextField { Label = label, MaxLength = 6 });
        string? ended = null;
        entry.EditingEnded += text => ended = text;
        // Typed before the click gives the field focus, so this text is lost.
        Queue.Type("unheard");
        Queue.Click(Middle);
        Queue.Type("a😀");
        Queue.Compose("ni");
        Drain();
        // Text being composed appears in the label but is not yet part of the field's text.
        Assert.Equal(("a😀", "a😀ni", false), (entry.Text, label.Text, label.Tags));
        Assert.NotNull(Queue.TextEntryArea);

        Queue.Type("你");
        Queue.KeyDown(Key.Left);
        Queue.KeyDown(Key.Backspace);
        // Backspace has removed the whole emoji, leaving the caret between "a" and "你". The line
        // break is dropped, and the last emoji is refused: it takes two UTF-16 units, and 5 + 2
        // exceeds the limit of 6.
        Queue.Type("b\ncd😀");
        Queue.KeyDown(Key.Enter);
        Drain();
        Assert.Equal(("abcd你", null), (ended, Queue.TextEntryArea));
    }
}
