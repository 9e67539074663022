namespace Kestrun.Engine.Widgets;

/// <summary>Text in a rectangle. By default it is centred, keeps its lines, and shrinks when it would not fit.</summary>
public sealed class Label : Visual, ISelfSizing
{
    private readonly TextLayout layout = new();

    [Setting(Main = true)]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>The font size in logical pixels.</summary>
    [Setting] public float Size { get; set; } = 32;

    /// <summary>The size down to which the text shrinks to fit; <see cref="Size"/> for no shrinking.</summary>
    [Setting] public float MinSize { get; set; } = 18;

    [Setting] public FontWeight Weight { get; set; }
    [Setting] public Alignment Align { get; set; } = Alignment.Center;
    [Setting] public bool Wrap { get; set; }

    /// <summary>Makes wrapped lines as even as they can be at their count, so that no word is left alone on the last.</summary>
    [Setting] public bool Balance { get; set; }

    /// <summary>
    /// For text that names folders, as a notice does: a line may break after a folder's name but not inside one, wrapped
    /// paragraphs are balanced so that no word is left alone, and a label that does not wrap, holding a path alone, drops the
    /// path's first folders for "…" until it fits.
    /// </summary>
    [Setting] public bool Paths { get; set; }

    /// <summary>The distance between lines, in font sizes.</summary>
    [Setting] public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Whether <c>&lt;color=#RRGGBB&gt;</c> tags are obeyed. Switch it off for text that players wrote.</summary>
    [Setting] public bool Tags { get; set; } = true;

    /// <summary>The outline's thickness in logical pixels.</summary>
    [Setting] public float Outline { get; set; }

    /// <summary>How far below the text its shadow lies, in logical pixels.</summary>
    [Setting] public float Shadow { get; set; }

    /// <summary>The colour of the outline and of the shadow.</summary>
    [Setting] public Color OutlineColor { get; set; } = new(0.06f, 0.08f, 0.17f, 1);

    /// <summary>Makes the rectangle as wide as the text, up to <see cref="MaxWidth"/>.</summary>
    [Setting] public bool FitWidth { get; set; }

    /// <summary>Makes the rectangle as high as the text.</summary>
    [Setting] public bool FitHeight { get; set; }

    [Setting] public float MaxWidth { get; set; } = Canvas.Width;

    /// <summary>The index in <see cref="Text"/> before which a caret is drawn.</summary>
    public int? Caret { get; internal set; }

    /// <summary>The text broken into lines and placed; worked out again only after a change.</summary>
    public TextLayout Layout
    {
        get
        {
            Vector2 size = Placement.Size;
            var room = new Vector2(FitWidth ? MaxWidth : size.X, FitHeight ? float.PositiveInfinity : size.Y);
            layout.Update(
                new TextRequest(Text, Size, MinSize, Weight, Align.Fraction().X, Wrap, LineSpacing, Tags, room, Balance, Paths));
            return layout;
        }
    }

    public void Rebuild()
    {
        if (!FitWidth && !FitHeight)
            return;
        var (size, text) = (Placement.Size, Layout.Size);
        Placement.Size = new Vector2(FitWidth ? text.X : size.X, FitHeight ? text.Y : size.Y);
    }

    protected override void OnEnable() => LayoutSystem.Widgets.Add(this);

    protected override void OnDisable() => LayoutSystem.Widgets.Remove(this);
}
