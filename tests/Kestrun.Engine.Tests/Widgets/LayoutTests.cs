/*
 * Checks where anchors, rows, columns, grids and text place things, with exact numbers.
 * Coordinates start at the bottom left of a screen designed as 1920 by 1080, and widgets made by
 * the fixture sit in its middle, at (960, 540). The fixture's font makes each character half the
 * font size wide, so at size 20 a width of 250 holds 25 characters. Text tests compare the output
 * of Lines, which shows the line breaks as bars.
 */
namespace Kestrun.Engine.Tests.Widgets;

public class LayoutTests : WidgetFixture
{
    private const string Folder = "/home/someone-with-a-long-name/.local/share/kestrun";
    private const string Kept = "Your save could not be read, so it is kept in\n/home/player/kestrun\nas it.";

    [Fact]
    public void AnchorsHoldThroughCopyingReparentingAndResizing()
    {
        var template = SceneObject.CreateTemplate("window");
        var sheet = template.Add<Placement>();
        (sheet.AnchorMin, sheet.AnchorMax) = (Vector2.Zero, Vector2.One);
        // Anchors and pivot in the top right corner tie the picture's own corner to its parent's.
        // On the full screen its right edge is 1920 - 20 = 1900 and its top 1080 - 10 = 1070.
        var corner = new SceneObject("corner", template).Add<Image>().Placement;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        (corner.SizeDelta, corner.AnchoredPosition) = (new Vector2(100, 50), new Vector2(-20, -10));

        var window = template.Clone();
        window.SetParent(Root);
        var copy = window.Find("corner")!.Require<Placement>();
        Assert.Equal(Area(1800, 1020, 1900, 1070), copy.ScreenRect);
        // The window shrinks around its middle to 760..1160 by 440..640, and the corner must
        // follow: right edge 1160 - 20 = 1140, top 640 - 10 = 630.
        Placement.Of(window).Size = new Vector2(400, 200);
        Assert.Equal(Area(1040, 580, 1140, 630), copy.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 800, 1920, 1200)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(960, 540, 1920, 1080)]
    public void TheScreenTakesTheWindowsShapeAndWidgetsFollowTheirAnchors(int width, int height, float wide, float high)
    {
        var corner = Make<Image>(100, 50);
        corner.Placement.AnchorMin = corner.Placement.AnchorMax = corner.Placement.Pivot = Vector2.One;
        var middle = Make<Image>(400, 200);
        var ground = Make<Image>(0, 0);
        (ground.Placement.AnchorMin, ground.Placement.AnchorMax) = (Vector2.Zero, Vector2.One);
        var camera = new SceneObject("camera").Add<Camera>();
        // Must be measured before FitScreen changes the screen's shape, as it is the reference for
        // the comparison below.
        var seen = camera.WorldToScreen(new Vector3(10, 0, 0));

        // The scale is the smaller of width / 1920 and height / 1080, and the other side of the
        // screen grows. For 1280 by 800 it is 2/3, which gives a screen of 1920 by 800 / (2/3) =
        // 1200.
        Assert.Equal(width / wide, Canvas.FitScreen(width, height), 3);
        Assert.Equal(Area(0, 0, wide, high), Canvas.Screen);
        Assert.Equal(Area(wide - 100, high - 50, wide, high), corner.Placement.ScreenRect);
        Assert.Equal(Area(wide / 2 - 200, high / 2 - 100, wide / 2 + 200, high / 2 + 100), middle.Placement.ScreenRect);
        Assert.Equal(Canvas.Screen, ground.Placement.ScreenRect);

        // The world keeps its scale and centre, and so shows more of itself, rather than stretching.
        var designMiddle = new Vector2(Canvas.Width, Canvas.Height) / 2;
        // The point may shift only by as much as the screen's centre does: at 1920 by 1200 that is
        // (0, 60).
        Assert.Equal(seen, camera.WorldToScreen(new Vector3(10, 0, 0)) - new Vector3(Canvas.Screen.Center - designMiddle, 0));
        // Takes the top right corner of the screen into the world and back through the camera's
        // matrix. It must come out at (1, 1) after the division by W, so both directions have to
        // use the new shape.
        var corner3 = Vector4.Transform(new Vector4(camera.ScreenToWorld(new Vector3(wide, high, 0)), 1), camera.ViewProjection);
        Assert.Equal((1f, 1f), (MathF.Round(corner3.X / corner3.W, 4), MathF.Round(corner3.Y / corner3.W, 4)));
    }

    [Fact]
    public void ARowCountsOnlyItsLivingActiveChildren()
    {
        var row = Make<RowLayout>(0, 100);
        (row.Spacing, row.FitWidth, row.Align, row.Padding) = (10, true, Alignment.Top, new Vector4(5, 4, 15, 0));
        var first = Box(100, 40, row.Owner);
        // This box and the next two are 500 wide, so counting any one of them would show at once
        // in the row's width.
        Box(500, 40, row.Owner).Owner.SetActive(false);
        Box(500, 40, row.Owner).Owner.Destroy();
        Box(500, 40, row.Owner).IgnoreLayout = true;
        var last = Box(70, 60, row.Owner);
        // A different pivot from its neighbour's: the row has to place rectangles by their edges,
        // not by their pivots.
        last.Pivot = Vector2.Zero;

        row.Rebuild();
        // The fitted width is 5 + 100 + 10 + 70 + 15 = 200, centred on 960. The padding's X is on
        // the left, its Y at the top and its Z on the right, so the children's tops lie at 590 - 4
        // = 586.
        Assert.Equal(Area(860, 490, 1060, 590), row.Placement.ScreenRect);
        Assert.Equal((Area(865, 546, 965, 586), Area(975, 526, 1045, 586)), (first.ScreenRect, last.ScreenRect));
    }

    [Theory]
    [InlineData(0, false, 210, 910, 435)]
    [InlineData(2, false, 320, 855, 380)]
    [InlineData(0, true, 210, 965, 435)]
    [InlineData(2, true, 320, 910, 380)]
    public void AGridWrapsAtItsColumnCountOrItsWidth(int columns, bool centered, float height, float lastLeft, float lastBottom)
    {
        var grid = Make<GridLayout>(330, 0);
        (grid.Columns, grid.Spacing, grid.FitHeight, grid.CenterLastRow) = (columns, new Vector2(10), true, centered);
        // The grid gives its children its own cell size, 100 by 100 here, whatever size they had.
        Placement[] cells = [.. Enumerable.Range(0, 5).Select(_ => Box(1, 1, grid.Owner))];
        Runtime.Tick();
        // With 0 columns the width decides: three cells and two gaps take 320 of 330, so five
        // cells make two rows, 210 high. With 2 columns there are three rows, 320 high.
        Assert.Equal(height, grid.Placement.Size.Y);
        // Three columns start at 800, so the fifth cell lies at 910. Centring its row of two adds
        // (320 - 210) / 2 = 55, giving 965.
        Assert.Equal(Area(lastLeft, lastBottom, lastLeft + 100, lastBottom + 100), cells[^1].ScreenRect);
        Assert.Equal(columns == 2 ? 855 : 800, cells[0].ScreenRect.Min.X);
    }

    [Fact]
    public void ABubbleTakesTheSizeOfANewTextAtOnce()
    {
        var bubble = Make<ColumnLayout>(0, 0);
        (bubble.FitWidth, bubble.FitHeight, bubble.Padding) = (true, true, new Vector4(10));
        var label = new SceneObject("text", bubble.Owner)
            .Add(new Label { Size = 20, LineSpacing = 1.5f, Wrap = true, FitWidth = true, FitHeight = true, MaxWidth = 100 });
        label.Text = "merge two turrets";
        // No frame runs between the new text and the check, so the rebuild has to measure the
        // label and then size the bubble around it.
        Layout.RebuildNow(bubble.Owner);
        // The text breaks into "merge two" and "turrets", the wider being 9 characters or 90.
        // Padding makes that 110, and the height is 20 + 1.5 * 20 + 20 = 70.
        Assert.Equal(new Vector2(110, 70), bubble.Placement.Size);
    }

    [Theory]
    [InlineData("one two six", true, 100, 100, "one two |six", 20)]
    [InlineData("a\n\nb", false, 100, 100, "a\n|\n|b", 20)]
    [InlineData("unbreakable", true, 60, 100, "unbrea|kable", 20)]
    [InlineData("ab 你好世界", true, 50, 100, "ab 你好|世界", 20)]
    [InlineData("0123456789", false, 75, 100, "0123456789", 15)]
    [InlineData("one two", true, 60, 20, "one two", 17)]
    public void TextWrapsAndShrinksToItsRectangle(string text, bool wrap, float width, float height, string lines, float size)
    {
        var label = Make<Label>(width, height);
        (label.Text, label.Wrap, label.Size, label.MinSize) = (text, wrap, 20, 10);
        // The size drops only when wrapping cannot make the text fit. "one two" wraps at 60 but
        // two lines are too high for 20, so it shrinks to 17, where 7 * 8.5 = 59.5 fits on one
        // line.
        Assert.Equal((lines, size, false), (Lines(label), label.Layout.FontSize, label.Layout.Overflows));
    }

    [Theory]
    [InlineData("Now merge the two level 2s.", false, "Now merge the two level |2s.")]
    [InlineData("Now merge the two level 2s.", true, "Now merge the two |level 2s.")]
    [InlineData("Merge the two level 3s to reach level 4!", true, "Merge the two level 3s |to reach level 4!")]
    [InlineData("Last one. Four is a good start.", true, "Last one. |Four is a good start.")]
    [InlineData("Hi, this line is long and even.", true, "Hi, this line is |long and even.")]
    public void BalancedTextBreaksEvenlyBetweenPhrases(string text, bool balance, string lines)
    {
        var label = Make<Label>(250, 100);
        (label.Text, label.Wrap, label.Balance, label.Size) = (text, true, balance, 20);
        // The size must stay 20, since balancing may move a break but not shrink the text. An
        // early sentence end is preferred to equal halves, as in "Last one."
        Assert.Equal((lines, 20f), (Lines(label), label.Layout.FontSize));
    }

    /// <summary>Without paths a name is cut and a word is left alone before a forced break; with them neither happens.</summary>
    [Theory]
    [InlineData(Folder, true, 250, false, "/home/someone-with-a-long|-name/.local/share/kestru|n", 20)]
    [InlineData(Folder, true, 300, true, "/home/|someone-with-a-long-name/|.local/share/kestrun", 20)]
    [InlineData(Kept, true, 420, false, "Your save could not be read, so it is kept |in\n|/home/player/kestrun\n|as it.", 20)]
    [InlineData(Kept, true, 420, true, "Your save could not be read, |so it is kept in\n|/home/player/kestrun\n|as it.", 20)]
    [InlineData("Kept in /tmp/a-name-longer-than-a-line", true, 200, true, "Kept in /tmp/|a-name-longer-than-a-line", 16)]
    [InlineData(Folder, false, 200, true, "…/share/kestrun", 20)]
    [InlineData("/home/a-last-name-that-is-long", false, 200, true, "…/a-last-name-that-is-long", 15)]
    [InlineData("/home/player/kestrun", false, 300, true, "/home/player/kestrun", 20)]
    public void APathBreaksAndShortensOnlyBetweenNames(string text, bool wrap, float width, bool paths, string lines, float size)
    {
        var label = Make<Label>(width, 200);
        (label.Text, label.Wrap, label.Paths, label.Size, label.MinSize) = (text, wrap, paths, 20, 10);
        // A name too long for the line shrinks the text instead of being cut: 25 characters fit
        // 200 at size 16. Without wrapping, leading folders give way to "…" first, and the last
        // name stays whole.
        Assert.Equal((lines, size, false), (Lines(label), label.Layout.FontSize, label.Layout.Overflows));
    }

    [Fact]
    public void ColourTagsNestAndCanBeSwitchedOff()
    {
        var label = Make<Label>(1900, 100);
        label.Text = "<color=#FF0000>a<color=#0000FFFF>b</color>c</color>d<color=#x>";
        Assert.Equal("abcd<color=#x>", Lines(label));
        // Closing the inner tag brings back the red of the outer one, and "d", outside both, has
        // no colour of its own. The malformed tag stays as plain text after these four glyphs.
        Assert.Equal([Color.Red, Color.Blue, Color.Red, null], label.Layout.Glyphs[..4].ToArray().Select(glyph => glyph.Color));
        label.Tags = false;
        Assert.Equal(label.Text, Lines(label));
    }

    /// <summary>
    /// Joins the characters of each line and puts a bar between lines. Spaces and line breaks have
    /// glyphs too, so they show at the end of their line, and an empty line appears through its
    /// line break.
    /// </summary>
    private static string Lines(Label label) => string.Join('|', label.Layout.Glyphs.ToArray()
        .GroupBy(glyph => glyph.Line, glyph => char.ConvertFromUtf32(glyph.CodePoint))
        .Select(line => string.Concat(line)));
}
