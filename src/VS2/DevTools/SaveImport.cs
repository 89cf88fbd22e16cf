using System.Text.Json;
using System.Text.Json.Nodes;
using VS2.Feature.Archive;
using ZanKit.Services.Archive;

namespace VS2.DevTools;

/// <summary>
/// A save a tester pasted, checked before anything of the running game is touched: a JSON object of bounded size,
/// taking the place of the current slot so that the next save replaces it.
/// </summary>
public static class SaveImport
{
    /// <summary>The longest text taken; an exported save is a few tens of kilobytes.</summary>
    public const int MaxLength = 1 << 20;

    public enum EProblem
    {
        None = 0,
        TooLarge = 1,
        NotJson = 2,
        NotAnObject = 3,
        NoCurrentArchive = 4,
    }

    /// <summary>
    /// The archive of <paramref name="text"/> under the current archive's id and name (<paramref name="name"/> when it
    /// has none), or null with what is wrong; <paramref name="detail"/> is the parser's message for text that is not JSON.
    /// </summary>
    public static JsonArchive? Parse(string text, IGameArchive? current, string name, out EProblem problem, out string detail)
    {
        ArgumentNullException.ThrowIfNull(text);
        detail = "";
        problem = EProblem.None;
        if (text.Length > MaxLength)
        {
            problem = EProblem.TooLarge;
            return null;
        }

        JsonArchive archive;
        try
        {
            archive = JsonArchive.FromJson(text);
            // The tree is built lazily: walk it now, so a repeated key fails here and not in the game.
            JsonTree.Walk(archive.Data);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            problem = EProblem.NotJson;
            detail = error.Message;
            return null;
        }

        if (archive.Data is not JsonObject)
        {
            problem = EProblem.NotAnObject;
            return null;
        }

        if (current is null)
        {
            problem = EProblem.NoCurrentArchive;
            return null;
        }

        archive.Meta.Id = current.Meta.Id;
        archive.Meta.DisplayName = string.IsNullOrEmpty(current.Meta.DisplayName) ? name : current.Meta.DisplayName;
        return archive;
    }
}
