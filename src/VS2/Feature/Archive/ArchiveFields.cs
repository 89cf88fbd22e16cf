using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using ZanKit.Services.Logging;

namespace VS2.Feature.Archive;

/// <summary>
/// Reads typed values out of a save document, which is outside input: a missing key or JSON null reads as the
/// kind's zero value, and a value of another kind, or out of the kind's range, reads the same way with a warning.
/// Nothing here throws. Every warning is counted in <see cref="Problems"/>.
/// </summary>
public sealed class ArchiveFields
{
    private const long MinTimestampMs = -62135596800000;
    private const long MaxTimestampMs = 253402300799999;

    public int Problems { get; private set; }

    public JsonObject? Object(JsonNode? node, string key)
    {
        if (node is null or JsonObject)
        {
            return node as JsonObject;
        }

        return Wrong<JsonObject>(key, node, "an object");
    }

    public JsonArray? Array(JsonNode? node, string key)
    {
        if (node is null or JsonArray)
        {
            return node as JsonArray;
        }

        return Wrong<JsonArray>(key, node, "an array");
    }

    public JsonObject? Object(JsonObject obj, string key) => Object(Member(obj, key), key);

    public JsonArray? Array(JsonObject obj, string key) => Array(Member(obj, key), key);

    public int Int(JsonObject obj, string key) => Int(Member(obj, key), key);

    public int Int(JsonNode? node, string key)
    {
        var value = Integer(node, key, int.MinValue, int.MaxValue, "an int");
        return (int)value;
    }

    public long Long(JsonObject obj, string key) => Integer(Member(obj, key), key, long.MinValue, long.MaxValue, "a long");

    /// <summary>A millisecond timestamp that a date can hold; any other value reads as missing.</summary>
    public long? Timestamp(JsonObject obj, string key)
    {
        var node = Member(obj, key);
        if (node is null)
        {
            return null;
        }

        if (TryInteger(node, out var ms) && ms >= MinTimestampMs && ms <= MaxTimestampMs)
        {
            return ms;
        }

        Wrong<long>(key, node, "a timestamp");
        return null;
    }

    public double Double(JsonObject obj, string key)
    {
        var node = Member(obj, key);
        if (node is null)
        {
            return 0;
        }

        if (TryNumber(node, out var d) && double.IsFinite(d))
        {
            return d;
        }

        return Wrong<double>(key, node, "a finite double");
    }

    /// <summary>An amount the game holds: a finite double that is not negative; a negative one reads as 0 with a warning.</summary>
    public double Amount(JsonObject obj, string key) => NotNegative(Double(obj, key), key, "amount");

    /// <summary>A count the game holds: an int that is not negative; a negative one reads as 0 with a warning.</summary>
    public int Count(JsonObject obj, string key) => NotNegative(Int(obj, key), key, "count");

    public bool Bool(JsonObject obj, string key) => Bool(Member(obj, key), key);

    public bool Bool(JsonNode? node, string key)
    {
        if (node is null)
        {
            return false;
        }

        var kind = node.GetValueKind();
        if (kind is JsonValueKind.True or JsonValueKind.False)
        {
            return kind == JsonValueKind.True;
        }

        return Wrong<bool>(key, node, "a bool");
    }

    public string? String(JsonObject obj, string key) => String(Member(obj, key), key);

    public string? String(JsonNode? node, string key)
    {
        if (node is null)
        {
            return null;
        }

        if (node.GetValueKind() == JsonValueKind.String)
        {
            return node.GetValue<string>();
        }

        return Wrong<string>(key, node, "a string");
    }

    /// <summary>
    /// The ratio of a saved timer. A value that is not a number (also the texts "NaN" and "Infinity" that other
    /// writers emit) counts as 1; a missing one as 0. The caller clamps.
    /// </summary>
    public float Ratio(JsonObject obj)
    {
        const string key = ArchiveKey.Progress.Percentage;
        var node = Member(obj, key);
        if (node is null)
        {
            return 0f;
        }

        if (TryNumber(node, out var d))
        {
            return (float)d;
        }

        if (node.GetValueKind() == JsonValueKind.String
            && float.TryParse(node.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            && !float.IsFinite(parsed))
        {
            return parsed;
        }

        return Wrong<float>(key, node, "a ratio");
    }

    /// <summary>Counts a problem found by a section reader (an entry naming a row that no longer exists and the like).</summary>
    public void Report(string message)
    {
        Problems++;
        Log.Warning(message);
    }

    /// <summary>
    /// The member of the key; a document whose object holds a key twice cannot be read member by member,
    /// and it counts as missing.
    /// </summary>
    public JsonNode? Member(JsonObject obj, string key)
    {
        try
        {
            return obj.TryGetPropertyValue(key, out var node) ? node : null;
        }
        catch (ArgumentException)
        {
            Report($"Save object holding \"{key}\" has a repeated key: read as missing");
            return null;
        }
    }

    private T NotNegative<T>(T value, string key, string kind)
        where T : INumber<T>
    {
        if (value >= T.Zero)
        {
            return value;
        }

        Report(string.Create(CultureInfo.InvariantCulture, $"Save key \"{key}\" holds the negative {kind} {value}: read as 0"));
        return T.Zero;
    }

    private long Integer(JsonNode? node, string key, long min, long max, string kind)
    {
        if (node is null)
        {
            return 0;
        }

        if (TryInteger(node, out var l) && l >= min && l <= max)
        {
            return l;
        }

        return Wrong<long>(key, node, kind);
    }

    private static bool TryInteger(JsonNode node, out long value)
    {
        value = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }

        if (v.TryGetValue(out long l))
        {
            value = l;
            return true;
        }

        if (v.TryGetValue(out int i))
        {
            value = i;
            return true;
        }

        // Integers written as reals (5.0) are still integers; anything else is not.
        if (TryNumber(node, out var d) && d == Math.Floor(d) && d >= long.MinValue && d < long.MaxValue)
        {
            value = (long)d;
            return true;
        }

        return false;
    }

    private static bool TryNumber(JsonNode node, out double value)
    {
        value = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }

        if (v.TryGetValue(out double d))
        {
            value = d;
            return true;
        }

        if (v.TryGetValue(out float f))
        {
            value = f;
            return true;
        }

        if (v.TryGetValue(out long l))
        {
            value = l;
            return true;
        }

        if (v.TryGetValue(out int i))
        {
            value = i;
            return true;
        }

        return false;
    }

    private T? Wrong<T>(string key, JsonNode node, string expected)
    {
        Report($"Save key \"{key}\" holds {Describe(node)}, {expected} expected: read as missing");
        return default;
    }

    // Only primitives are printed: an object of a hand-edited document may not even enumerate.
    private static string Describe(JsonNode node)
    {
        switch (node.GetValueKind())
        {
            case JsonValueKind.Object:
                return "an object";
            case JsonValueKind.Array:
                return "an array";
            default:
                var text = node.ToJsonString();
                return text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "...");
        }
    }
}
