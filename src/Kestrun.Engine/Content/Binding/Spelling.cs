namespace Kestrun.Engine.Content;

/// <summary>How content files spell the program's names, and help for a misspelt one.</summary>
public static class Spelling
{
    private const int MostNamesListed = 24;

    /// <summary>A class or member name as content writes it: "UIDepth" as "uiDepth", "_order" as "order".</summary>
    public static string Of(string name)
    {
        name = name.TrimStart('_');
        int capitals = name.TakeWhile(char.IsUpper).Count();
        int lowered = capitals > 1 && capitals < name.Length && char.IsLower(name[capitals]) ? capitals - 1 : capitals;
        return name[..lowered].ToLowerInvariant() + name[lowered..];
    }

    public static bool Matches(string name, string written) =>
        name.AsSpan().TrimStart('_').Equals(written.AsSpan().TrimStart('_'), StringComparison.OrdinalIgnoreCase);

    /// <summary>The end of an error message: the nearest known name, else all of them if they are few, else nothing.</summary>
    public static string Hint(string written, IEnumerable<string> known)
    {
        string[] names = [.. known.Distinct()];
        if (names.MinBy(name => Distance(written, name)) is not { } nearest)
            return "";
        if (Distance(written, nearest) <= Math.Max(2, written.Length / 3))
            return $"; did you mean '{nearest}'?";
        return names.Length <= MostNamesListed ? $"; there is: {string.Join(", ", names)}" : "";
    }

    private static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int i = 1; i < row.Length; i++)
            {
                int swap = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(swap, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
