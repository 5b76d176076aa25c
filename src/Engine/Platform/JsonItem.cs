using System.Text.Json;

namespace Hangar.Engine;

/// <summary>
/// A read-only JSON value: members by key, elements by index, counts, the text form of any value
/// and a strict integer conversion. Missing keys and indexes give null, never an exception.
/// </summary>
public sealed class JsonItem
{
    readonly JsonElement e;
    JsonItem(JsonElement e) { this.e = e; }

    /// <summary>Reads a whole JSON text, after a byte-order mark if it starts with one; throws <see cref="JsonReadException"/> when it is not one.</summary>
    public static JsonItem Parse(string? text)
    {
        if (text != null && text.StartsWith('\uFEFF')) text = text[1..];
        if (string.IsNullOrWhiteSpace(text)) throw new JsonReadException("empty text is not JSON");
        try
        {
            using var doc = JsonDocument.Parse(text);
            return new JsonItem(doc.RootElement.Clone());
        }
        catch (JsonException x) { throw new JsonReadException(x.Message, x); }
    }

    public static bool TryParse(string? text, out JsonItem? item)
    {
        try { item = Parse(text); return true; }
        catch (JsonReadException) { item = null; return false; }
    }

    public JsonKind Kind => e.ValueKind switch
    {
        JsonValueKind.Object => JsonKind.Object,
        JsonValueKind.Array => JsonKind.Array,
        JsonValueKind.String => JsonKind.String,
        JsonValueKind.Number => JsonKind.Number,
        JsonValueKind.True or JsonValueKind.False => JsonKind.Bool,
        _ => JsonKind.Null,
    };
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;
    public bool IsString => Kind == JsonKind.String;
    public bool IsNull => Kind == JsonKind.Null;

    /// <summary>The member of an object; null when this is no object or has no such key.</summary>
    public JsonItem? this[string key] =>
        e.ValueKind == JsonValueKind.Object && key != null && e.TryGetProperty(key, out var v) ? new JsonItem(v) : null;

    /// <summary>The element of an array; null when this is no array or the index is out of range.</summary>
    public JsonItem? this[int index] =>
        e.ValueKind == JsonValueKind.Array && index >= 0 && index < e.GetArrayLength() ? new JsonItem(e[index]) : null;

    /// <summary>Elements of an array or members of an object; 0 for anything else.</summary>
    public int Count => e.ValueKind switch
    {
        JsonValueKind.Array => e.GetArrayLength(),
        JsonValueKind.Object => e.EnumerateObject().Count(),
        _ => 0,
    };

    public bool ContainsKey(string key) => this[key] != null;
    public IEnumerable<string> Keys => e.ValueKind == JsonValueKind.Object ? e.EnumerateObject().Select(p => p.Name).ToArray() : Array.Empty<string>();
    public IEnumerable<JsonItem> Items => e.ValueKind == JsonValueKind.Array ? e.EnumerateArray().Select(x => new JsonItem(x)).ToArray() : Array.Empty<JsonItem>();

    /// <summary>
    /// The text form: a string's own text, a number as written, "true"/"false", "null",
    /// and objects and arrays as JSON. So the number 200 and the text "200" read the same.
    /// </summary>
    public override string ToString() => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString() ?? "",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null or JsonValueKind.Undefined => "null",
        _ => e.GetRawText(),
    };

    /// <summary>
    /// The value where text is expected: a string's own text, or a number as written; null for null,
    /// true/false, objects and arrays, which are no text.
    /// </summary>
    public string? AsText() => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString() ?? "",
        JsonValueKind.Number => e.GetRawText(),
        _ => null,
    };

    /// <summary>The value as JSON text.</summary>
    public string ToJson() => e.ValueKind == JsonValueKind.Undefined ? "null" : e.GetRawText();

    /// <summary>True for a JSON number written as an integer that fits in 32 bits (not 3.0, not "3").</summary>
    public bool IsInt => TryGetInt(out _);

    public bool TryGetInt(out int value)
    {
        value = 0;
        if (e.ValueKind != JsonValueKind.Number) return false;
        var raw = e.GetRawText();
        if (raw.IndexOfAny(new[] { '.', 'e', 'E' }) >= 0) return false;
        return e.TryGetInt32(out value);
    }

    /// <summary>Strict conversion: throws <see cref="FormatException"/> unless <see cref="IsInt"/>.</summary>
    public int ToInt() => TryGetInt(out var v) ? v : throw new FormatException($"not a JSON integer: {ToJson()}");
}
