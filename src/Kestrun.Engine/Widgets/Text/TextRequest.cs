namespace Kestrun.Engine.Widgets;

/// <summary>Everything that decides where a label's characters go.</summary>
internal readonly record struct TextRequest(
    string Text, float Size, float MinSize, FontWeight Weight, float Align, bool Wrap,
    float LineSpacing, bool Tags, Vector2 Room, bool Balance = false, bool Paths = false);
