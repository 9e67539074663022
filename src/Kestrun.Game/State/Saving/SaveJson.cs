using System.Collections;
using System.Text.Json;

namespace Kestrun.Game.State;

/// <summary>The JSON form of saved values: public fields and writable properties, under their own names.</summary>
internal static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is unreadable, null, or a list with a null in it.</exception>
    public static T Read<T>(string text)
    {
        T? value = JsonSerializer.Deserialize<T>(text, Options);
        if (value is null || (value is IEnumerable items && items.Cast<object?>().Contains(null)))
            throw new JsonException("A value is missing.");
        return value;
    }
}
