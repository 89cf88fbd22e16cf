using System.Text.Json.Nodes;

namespace ZanKit.Services.Ads;

/// <summary>
/// Reads one kind of ad unit ids from the remote "AD" object: a single text is the unit of placement "default";
/// an array holds {"placement", "unitId"} pairs. Anything else, including a missing key, gives no unit.
/// </summary>
public static class AdUnitIds
{
    public const string DefaultPlacement = "default";

    public static OrderedDictionary<string, string> Read(JsonObject? adConfig, string key)
    {
        var units = new OrderedDictionary<string, string>();
        var node = adConfig?[key];
        if (node is JsonValue single && single.TryGetValue<string>(out var unitId))
        {
            units.Add(DefaultPlacement, unitId);
        }
        else if (node is JsonArray pairs)
        {
            foreach (var pair in pairs)
            {
                if (Text(pair, "placement") is { } placement && Text(pair, "unitId") is { } pairUnit)
                {
                    units.TryAdd(placement, pairUnit);
                }
            }
        }

        return units;
    }

    // Remote data: an element that is not an object, or a member that is not text, counts as missing.
    private static string? Text(JsonNode? element, string member) =>
        element is JsonObject obj && obj[member] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
