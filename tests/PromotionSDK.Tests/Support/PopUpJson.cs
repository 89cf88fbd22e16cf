/*
 * Builds JSON by plain concatenation without escaping, PopUp making the entries that Document
 * wraps in its "popouls" array.
 */
namespace PromotionSDK.Tests.Support;

/// <summary>Small pop-up documents as the remote configuration serves them.</summary>
public static class PopUpJson
{
    /// <summary>
    /// The type is inserted as raw JSON, so a string needs its own quotes, and extra must begin
    /// with a comma.
    /// </summary>
    public static string PopUp(string id, int maxShowTimes = 3, string type = "\"Promotion\"", string extra = "") =>
        $"{{\"id\":\"{id}\",\"max_show_times\":{maxShowTimes},\"type\":{type},\"title\":\"Title {id}\"{extra}}}";

    public static string Document(params string[] popUps) =>
        "{\"schema\":1,\"popouts\":[" + string.Join(",", popUps) + "]}";
}
