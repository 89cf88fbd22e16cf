using System.Text.Json.Nodes;

namespace VS2.Feature.Archive;

/// <summary>Parsed JSON is built lazily: a repeated key fails only when its object is first read.</summary>
internal static class JsonTree
{
    /// <summary>Reads every node, so whatever is wrong with the tree fails now.</summary>
    public static void Walk(JsonNode? node)
    {
        if (node is JsonObject obj)
        {
            foreach (var (_, member) in obj)
            {
                Walk(member);
            }
        }
        else if (node is JsonArray array)
        {
            foreach (var element in array)
            {
                Walk(element);
            }
        }
    }
}
