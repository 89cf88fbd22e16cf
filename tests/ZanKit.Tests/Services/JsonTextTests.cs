/*
 * Pins how JsonText prints values, both from a node tree and through a streaming writer. The two
 * paths must agree, or the same number could be saved in two forms.
 */
using System.Text.Json.Nodes;
using ZanKit.Services.Archive;

namespace ZanKit.Tests.Services;

public sealed class JsonTextTests
{
    /// <summary>
    /// Integer 5 prints as "5" but real 5.0 as "5.0", so a reader can tell them apart. Floats use
    /// their own shortest digits: 1f / 3f gives 0.33333334, not the longer digits of the widened
    /// double.
    /// </summary>
    public static TheoryData<JsonNode?, string> Values => new()
    {
        { JsonValue.Create(5), "5" },
        { JsonValue.Create(5L), "5" },
        { JsonValue.Create(5.0), "5.0" },
        { JsonValue.Create(0.1f), "0.1" },
        { JsonValue.Create(1f / 3f), "0.33333334" },
        { JsonValue.Create(1e-7), "1.0E-07" },
        { JsonValue.Create(-2.5e300), "-2.5E+300" },
        { JsonValue.Create(double.NaN), "null" },
        { JsonValue.Create(float.PositiveInfinity), "null" },
        { JsonValue.Create("a\"b\\中\n"), "\"a\\\"b\\\\中\\n\"" },
        { JsonNode.Parse("[5,5.0,1e2,-0.0]"), "[5,5.0,1e2,-0.0]" },
        { new JsonObject { ["b"] = 1, ["a"] = null, ["c"] = new JsonArray() }, "{\"b\":1,\"a\":null,\"c\":[]}" },
    };

    /// <summary>Reals keep a fraction, parsed numbers their own text, members their order; JSON gets no NaN.</summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void WritesCompactJsonThatTellsRealsFromIntegers(JsonNode? node, string text) => Assert.Equal(text, JsonText.Write(node));

    /// <summary>A writer that streams a document prints each real exactly as the tree would.</summary>
    [Theory]
    [InlineData(5.0, false)]
    [InlineData(1e-7, false)]
    [InlineData(-2.5e300, false)]
    [InlineData(123456789012345.67, false)]
    [InlineData(double.NaN, false)]
    [InlineData(0.1, true)]
    [InlineData(3e38, true)]
    [InlineData(0.33333334, true)]
    public void RealsWrittenStraightAwayMatchTheTree(double value, bool single)
    {
        // The cast has to come before the node is made: 0.1f held as a double would print as
        // 0.10000000149011612 instead of 0.1.
        var tree = single ? JsonValue.Create((float)value) : JsonValue.Create(value);

        var streamed = JsonText.Write(writer =>
        {
            if (single)
            {
                JsonText.WriteReal(writer, (float)value);
            }
            else
            {
                // This picks the double overload, so neither path loses digits to a float.
                JsonText.WriteReal(writer, value);
            }
        });

        Assert.Equal(JsonText.Write(tree), streamed);
    }
}
