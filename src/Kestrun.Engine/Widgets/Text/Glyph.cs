namespace Kestrun.Engine.Widgets;

/// <summary>One placed character. Its lengths are in font sizes, from the left edge of the text.</summary>
/// <param name="Color">The colour of the tag around it, if there is one.</param>
public record struct Glyph(int CodePoint, float Advance, Color? Color, float X = 0, int Line = 0);
