using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanKit.Services.Archive;

/// <summary>
/// Compact JSON text of a tree. Real numbers keep a fraction part (5.0, not 5), so a reader tells them from
/// integers; single-precision values print their own shortest digits; parsed values keep the text they were
/// read from. JSON has no NaN or infinity: a non-finite real is written as null, which readers treat as missing.
/// </summary>
public static class JsonText
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The writer settings of this class's text, for code that writes a document straight away.</summary>
    public static JsonWriterOptions WriterOptions => Options;

    public static string Write(JsonNode? node) => Write(writer => WriteNode(writer, node));

    /// <summary>The text that <paramref name="write"/> produces with this class's writer settings.</summary>
    public static string Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            write(writer);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static void WriteNode(Utf8JsonWriter writer, JsonNode? node)
    {
        switch (node)
        {
            case null:
                writer.WriteNullValue();
                break;
            case JsonObject obj:
                writer.WriteStartObject();
                foreach (var (name, member) in obj)
                {
                    writer.WritePropertyName(name);
                    WriteNode(writer, member);
                }

                writer.WriteEndObject();
                break;
            case JsonArray array:
                writer.WriteStartArray();
                foreach (var element in array)
                {
                    WriteNode(writer, element);
                }

                writer.WriteEndArray();
                break;
            case JsonValue value:
                WriteValue(writer, value);
                break;
        }
    }

    public static string FormatReal(double value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return WithFraction(text);
    }

    public static string FormatReal(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return WithFraction(text);
    }

    /// <summary>A real number as <see cref="FormatReal(double)"/> prints it, written without making a string.</summary>
    public static void WriteReal(Utf8JsonWriter writer, double value) => WriteReal(writer, value, double.IsFinite(value));

    /// <summary>A single-precision number with its own shortest digits, as <see cref="FormatReal(float)"/> prints it.</summary>
    public static void WriteReal(Utf8JsonWriter writer, float value) => WriteReal(writer, value, float.IsFinite(value));

    private static void WriteReal<T>(Utf8JsonWriter writer, T value, bool finite)
        where T : IUtf8SpanFormattable
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (!finite)
        {
            writer.WriteNullValue();
            return;
        }

        // The shortest round-trip digits of a double need at most 24 bytes.
        Span<byte> digits = stackalloc byte[40];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        WriteWithFraction(writer, digits[..length]);
    }

    private static void WriteWithFraction(Utf8JsonWriter writer, ReadOnlySpan<byte> digits)
    {
        if (digits.IndexOf((byte)'.') >= 0)
        {
            writer.WriteRawValue(digits, skipInputValidation: true);
            return;
        }

        Span<byte> text = stackalloc byte[digits.Length + 2];
        var exponent = digits.IndexOf((byte)'E');
        var whole = exponent < 0 ? digits : digits[..exponent];
        whole.CopyTo(text);
        text[whole.Length] = (byte)'.';
        text[whole.Length + 1] = (byte)'0';
        digits[whole.Length..].CopyTo(text[(whole.Length + 2)..]);
        writer.WriteRawValue(text, skipInputValidation: true);
    }

    private static void WriteValue(Utf8JsonWriter writer, JsonValue value)
    {
        if (value.TryGetValue(out JsonElement element))
        {
            element.WriteTo(writer);
        }
        else if (value.TryGetValue(out double d))
        {
            WriteReal(writer, double.IsFinite(d) ? FormatReal(d) : null);
        }
        else if (value.TryGetValue(out float f))
        {
            WriteReal(writer, float.IsFinite(f) ? FormatReal(f) : null);
        }
        else
        {
            value.WriteTo(writer);
        }
    }

    private static void WriteReal(Utf8JsonWriter writer, string? text)
    {
        if (text is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteRawValue(text, skipInputValidation: true);
        }
    }

    private static string WithFraction(string text)
    {
        if (text.Contains('.', StringComparison.Ordinal))
        {
            return text;
        }

        var exponent = text.IndexOf('E', StringComparison.Ordinal);
        return exponent < 0 ? text + ".0" : text.Insert(exponent, ".0");
    }
}
