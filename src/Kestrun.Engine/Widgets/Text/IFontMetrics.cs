namespace Kestrun.Engine.Widgets;

/// <summary>The weights of the interface's typeface.</summary>
public enum FontWeight { Black, Bold }

/// <summary>Measures characters. The platform provides it, so that text is laid out alike with and without a window.</summary>
public interface IFontMetrics
{
    /// <summary>The width of a character at font size 1.</summary>
    float Advance(int codePoint, FontWeight weight);
}
