using System.Text.Json;

namespace Kestrun.Game.Framework;

/// <summary>The content of "version.json". Versions are only ever compared for equality.</summary>
public sealed record Vesion(string version = "1.00")
{
    /// <summary>Null when the text is no JSON object with a text member "version".</summary>
    public static Vesion? Parse(string json)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            return document.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty(nameof(version), out JsonElement member) && member.ValueKind == JsonValueKind.String
                    ? new Vesion(member.GetString()!)
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
