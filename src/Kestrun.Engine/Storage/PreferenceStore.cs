/*
 * Holds numbers and texts in one dictionary and turns them into JSON and back. Integers and floats
 * are both kept as doubles, so either getter reads what either setter wrote. PreferenceFile loads
 * a store through FromJson, compares Revision with the one it last saved to see whether a write is
 * due, and serializes a Copy on a background task.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrun.Engine.Storage;

/// <summary>Numbers and texts by key, in memory. <see cref="PreferenceFile"/> keeps one on disk.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, Value> values;

    public PreferenceStore() => values = [];

    private PreferenceStore(Dictionary<string, Value> values) => this.values = new(values);

    /// <summary>Grows with every change; writing the value that a key already holds is none.</summary>
    public long Revision { get; private set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Number(key) is { } number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) => Number(key) is { } number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value(value, null));

    public void SetFloat(string key, float value)
    {
        // JSON has no number for NaN or infinity, so they are refused here and not when the save
        // is written.
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), $"The preference '{key}' cannot hold {value}.");
        Set(key, new Value(value, null));
    }

    public void SetString(string key, string value) => Set(key, new Value(null, value ?? ""));

    public void DeleteAll()
    {
        values.Clear();
        // Counts as a change even if the store was already empty.
        Revision++;
    }

    /// <summary>
    /// The copy has its own dictionary, so it can be serialized while this store goes on changing.
    /// Its Revision starts at 0, so a caller must note this store's own.
    /// </summary>
    public PreferenceStore Copy() => new(values);

    /// <summary>Reads one JSON object of key to number or string.</summary>
    /// <exception cref="JsonException">The text is anything else.</exception>
    public static PreferenceStore FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("It is not a JSON object.");

        var store = new PreferenceStore();
        try
        {
            // Filling the dictionary directly leaves Revision at 0, so loading does not count as a
            // change. Of duplicate keys, the last wins.
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
                store.values[member.Name] = Read(member);
        }
        catch (InvalidOperationException halfCharacter)
        {
            // An escaped lone surrogate parses but throws once it is read as a string; as a
            // JsonException it reaches the caller like other bad input.
            throw new JsonException(halfCharacter.Message, halfCharacter);
        }

        return store;
    }

    public string ToJson()
    {
        using var bytes = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer must be disposed before the bytes are read, since that flushes its buffer.
        // Ordinal order gives equal contents the same text.
        using (var writer = new Utf8JsonWriter(bytes, options))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value.Number is { } number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, value.Text);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    /// <summary>
    /// One bad member rejects the whole text: true, null, nested values, and numbers beyond a
    /// double such as 1e999.
    /// </summary>
    private static Value Read(JsonProperty member) => member.Value.ValueKind switch
    {
        JsonValueKind.String => new Value(null, member.Value.GetString()),
        JsonValueKind.Number when member.Value.TryGetDouble(out var number) && double.IsFinite(number) => new Value(number, null),
        _ => throw new JsonException($"'{member.Name}' is neither a number nor a string."),
    };

    private double? Number(string key) => values.GetValueOrDefault(key).Number;

    private void Set(string key, Value value)
    {
        // Compared member by member: the record's own equality asks for a comparer of nullable numbers, which the runtime
        // compiles at the first write of a game.
        if (values.TryGetValue(key, out Value old) && old.Number == value.Number && old.Text == value.Text)
            return;
        values[key] = value;
        Revision++;
    }

    /// <summary>
    /// A stored value has exactly one member set. The default, with both null, stands for an absent
    /// key and makes the getters fall back.
    /// </summary>
    private readonly record struct Value(double? Number, string? Text);
}
