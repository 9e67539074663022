/*
 * Lays pictures out on one bitmap whose size is fixed from the number of cells when it is made.
 * Each added picture takes the next cell, left to right and then down, so the order of the calls
 * is the order on the sheet. Saving writes whatever has been drawn so far, and must come before
 * disposal.
 */
using SkiaSharp;

namespace Kestrun.Harness;

/// <summary>A grid of captioned pictures.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int CaptionHeight = 22;
    private const int Margin = 6;

    private readonly SKBitmap sheet;
    private readonly SKCanvas canvas;
    private readonly int columns;
    private readonly SKSizeI cell;
    private int count;

    public ContactSheet(int cells, int width, SKColor background)
    {
        // Slightly more columns than rows: 10 cells give the root of 13, rounded up to 4 columns,
        // and so 3 rows.
        columns = (int)Math.Ceiling(Math.Sqrt(cells * 1.3));
        // One cell would otherwise get two columns, since the root of 1.3 rounds up to 2.
        columns = Math.Min(columns, cells);
        cell = new SKSizeI(width / columns, width / columns * 3 / 4 + CaptionHeight);
        sheet = new SKBitmap(cell.Width * columns, cell.Height * ((cells + columns - 1) / columns));
        canvas = new SKCanvas(sheet);
        canvas.Clear(background);
    }

    /// <summary>Fits a part of a picture into the next cell.</summary>
    public void Add(SKBitmap picture, SKRectI part, string caption)
    {
        var area = SKRect.Create(count % columns * cell.Width, count / columns * cell.Height, cell.Width, cell.Height);
        count++;

        using var image = SKImage.FromBitmap(picture);
        var room = new SKRect(area.Left + Margin, area.Top + Margin, area.Right - Margin, area.Bottom - CaptionHeight - Margin);
        canvas.DrawImage(image, part, room.AspectFit(part.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var paint = new SKPaint { Color = new SKColor(20, 24, 36), IsAntialias = true };
        canvas.DrawRect(area.Left + 1, area.Bottom - CaptionHeight, cell.Width - 2, CaptionHeight, paint);
        using var font = new SKFont(SKTypeface.Default, 14);
        // Shrinks a caption that is too wide, but never enlarges a short one.
        font.Size *= Math.Min(1, (cell.Width - Margin) / font.MeasureText(caption));
        paint.Color = SKColors.White;
        canvas.DrawText(caption, area.MidX, area.Bottom - Margin, SKTextAlign.Center, font, paint);
    }

    public void Save(string path) => sheet.SavePng(path);

    public void Dispose()
    {
        canvas.Dispose();
        sheet.Dispose();
    }
}
