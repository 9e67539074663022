/*
 * Turns campaign runs into one SVG string with two stacked line charts over the same level axis.
 * Draw opens the picture, calls Panel once for each chart, then adds the legend of seeds. Panel,
 * Text and Draw append to one shared builder, so elements land in the order of the calls and later
 * ones cover earlier ones. A run's index picks its colour, which ties its legend entry to its line
 * in both charts.
 */
using System.Text;

namespace Kestrun.Harness;

/// <summary>Draws the runs as an SVG picture: the hours played by level, and the minutes that each level took.</summary>
internal sealed class PlayTimePlot(IReadOnlyList<CampaignRun> runs)
{
    private const int Width = 960;
    private const int Left = 50;
    private const int Right = 940;
    private const int PanelHeight = 220;
    private const int LevelsPerTick = 20;
    private const int Gridlines = 5;

    private static readonly string[] Colours = ["#2F7DE1", "#E8772E", "#3BA55C", "#9B59D0", "#D9435F"];

    private readonly StringBuilder svg = new();
    /// <summary>
    /// Read once, when the plot is built, so the runs must be finished by then. At least 1, because
    /// X divides by it; an empty list of runs makes Max throw.
    /// </summary>
    private readonly int lastLevel = Math.Max(1, runs.Max(run => run.Levels.Count));

    public string Draw()
    {
        svg.Clear().AppendLine($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Width} 600" font-size="13">""");
        svg.AppendLine($"""<rect width="{Width}" height="600" fill="#FFFFFF"/>""");
        Panel("Hours of play until a level is won", bottom: 270, level => level.Total.TotalHours);
        Panel("Minutes of play that each level took", bottom: 560, level => level.Time.TotalMinutes);
        // The legend is laid out from the right edge: three runs end at x 800, 870 and 940.
        foreach ((int index, CampaignRun run) in runs.Index())
            Text(Right - 70 * (runs.Count - 1 - index), 34, $"seed {run.Seed}", "end", Colours[index % Colours.Length]);
        Text((Left + Right) / 2, 594, "level", "middle");
        return svg.AppendLine("</svg>").ToString();
    }

    private void Panel(string title, int bottom, Func<LevelResult, double> value)
    {
        // Rounding up gives whole numbers on the gridlines and keeps the highest point inside the
        // panel: a maximum of 12.3 gives 12.3 / 5 = 2.46, so a step of 3 and a top line of 15.
        // Without any won level the maximum counts as 1.
        double step = Math.Ceiling(runs.SelectMany(run => run.Levels).Select(value).DefaultIfEmpty(1).Max() / Gridlines);
        double Y(double amount) => bottom - amount / (step * Gridlines) * PanelHeight;

        Text(Left, bottom - PanelHeight - 16, title, "start");
        for (int line = 0; line <= Gridlines; line++)
        {
            svg.AppendLine($"""<path d="M{Left} {Y(line * step):F0}H{Right}" stroke="#DDDDDD"/>""");
            Text(Left - 8, Y(line * step) + 4, $"{line * step}", "end");
        }
        for (int level = 0; level <= lastLevel; level += LevelsPerTick)
            Text(X(level), bottom + 18, $"{level}", "middle");
        foreach ((int index, CampaignRun run) in runs.Index())
        {
            string points = string.Join(' ', run.Levels.Select(level => $"{X(level.Level):F0},{Y(value(level)):F0}"));
            svg.AppendLine($"""<polyline points="{points}" fill="none" stroke="{Colours[index % Colours.Length]}"/>""");
        }
    }

    private double X(int level) => Left + (double)level / lastLevel * (Right - Left);

    private void Text(double x, double y, string text, string anchor, string colour = "#333333") =>
        svg.AppendLine(
            $"""<text x="{x:F0}" y="{y:F0}" text-anchor="{anchor}" font-family="sans-serif" fill="{colour}">{text}</text>""");
}
