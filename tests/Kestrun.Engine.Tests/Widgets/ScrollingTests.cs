/*
 * Checks scroll views and recycling lists over time: gliding, springing back, the wheel, jumps to
 * the end, reuse of cells and memory use at rest. MakeScrollView gives a view 300 high, and a
 * vertical position of 1 is the top and 0 the bottom. Motion needs frames, so tests run the
 * runtime for some seconds before they look at where things came to rest.
 */
namespace Kestrun.Engine.Tests.Widgets;

public class ScrollingTests : WidgetFixture
{
    [Fact]
    public void AFlickGlidesOnAndAPullPastTheEndSpringsBack()
    {
        var view = MakeScrollView(5000);
        Drag(Middle, new Vector2(0, 100));
        Runtime.Run(3);
        // The drag itself covers only 100; the rest comes from gliding on after the release.
        Assert.InRange(view.Offset.Y, 200, 2000);
        Assert.Equal(Vector2.Zero, view.Velocity);

        view.VerticalPosition = 1;
        Drag(Middle, new Vector2(80, -200));
        // Starting at the top, a downward pull of 200 moves the content past its end by less than
        // that, as the view resists.
        Assert.InRange(view.Offset.Y, -150, -1);
        Runtime.Run(1);
        Assert.Equal(Vector2.Zero, view.Offset);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerAndStopsAtItsEnd()
    {
        var view = MakeScrollView(1000);
        // The pointer has not yet been moved over the view, so this turn of the wheel must leave
        // it at the top.
        Queue.Wheel(-50);
        Runtime.Run(1);
        Assert.Equal(1, view.VerticalPosition);
        Queue.Move(Middle);
        Queue.Wheel(-50);
        Runtime.Run(1);
        Assert.Equal(0, view.VerticalPosition);
    }

    [Fact]
    public void JumpingToTheBottomCountsContentAddedInTheSameFrame()
    {
        var view = MakeScrollView(0);
        view.Content.Owner.Add<ColumnLayout>().FitHeight = true;
        Placement[] rows = [.. Enumerable.Range(0, 8).Select(_ => Box(400, 100, view.Content.Owner))];
        // Set before any layout has run, while the content still has no height. The jump must hold
        // until the eight rows have been counted.
        view.VerticalPosition = 0;
        Runtime.Run(0.5f);
        Assert.Equal(view.Placement.ScreenRect.Min, rows[^1].ScreenRect.Min);
    }

    [Fact]
    public void ARecyclingListShowsEveryRowWithAFewCells()
    {
        var view = MakeScrollView(0);
        var list = view.Owner.Add(new RecyclingList { Cell = Make<Image>(400, 92, view.Content.Owner).Owner });
        list.Init((cell, row) => cell.Name = $"row {row}");
        list.Show(100);
        // Rows are 92 high and named from 1. The middle of the view is 150 below its top, and 150
        // / 92 is about 1.6, so it lies in the second row.
        Assert.Equal("row 2", Pointers.HitAt(Middle)!.Name);

        view.VerticalPosition = 0;
        Runtime.Tick();
        Assert.Equal("row 99", Pointers.HitAt(Middle)!.Name);
        // The number of cells depends on the height of the view, not on the 100 rows.
        Assert.InRange(view.Content.Owner.Children.Count, 4, 7);

        // The list still stands at its bottom when it shrinks, so it has to return to the rows
        // that are left and switch off surplus cells, down to none.
        foreach (int count in (int[])[2, 0])
        {
            list.Show(count);
            Runtime.Tick();
            var shown = view.Content.Owner.Children.Where(cell => cell.ActiveSelf).Select(cell => cell.Name);
            Assert.Equal(Enumerable.Range(1, count).Select(row => $"row {row}"), shown);
        }
    }

    [Fact]
    public void AnIdleInterfaceAllocatesNothing()
    {
        var view = MakeScrollView(0);
        view.Content.Owner.Add<ColumnLayout>().FitHeight = true;
        for (int i = 0; i < 10; i++)
        {
            var row = Make<GridLayout>(400, 100, view.Content.Owner).Owner;
            Make<Button>(100, 100, row).Owner.Add(new Label { Text = "<color=#FFC531>Buy</color> now", FitHeight = true });
        }
        Make<TextField>(100, 100).Focus();
        // The press is never released, so the measured frames include a held touch as well as a
        // focused text field.
        Queue.Press(Middle);
        // A first round lets one-time work, such as the first layout and compilation of the code,
        // allocate before the measuring starts.
        RunFrames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (int i = 0; i < 20; i++)
            {
                Runtime.Tick();
                Runtime.Get<WidgetTree>().Collect();
            }
        }
    }
}
