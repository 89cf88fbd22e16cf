/*
 * Judges from a receipt's JSON alone whether a subscription can count as restored, without asking
 * a store. HasSubscriptionInfo reads the outer store name and payload, and only "GooglePlay"
 * continues into HasGooglePlayInfo, which unwraps two further JSON objects stored as strings. Text
 * that does not parse gives false at whichever layer it is found.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ZanKit.Services.Logging;

namespace ZanKit.Services.IAP;

/// <summary>Whether a subscription's receipt carries the information a restore needs.</summary>
public static class SubscriptionReceipt
{
    private const string NotEnough = "The product receipt does not contain enough information";

    public static bool HasSubscriptionInfo(string? receipt)
    {
        // Both members must be JSON strings: {"Store":1} fails TryGetValue and counts as missing.
        if (ParseObject(receipt) is not { } root ||
            root["Store"] is not JsonValue storeValue || !storeValue.TryGetValue<string>(out var store) ||
            root["Payload"] is not JsonValue payloadValue || !payloadValue.TryGetValue<string>(out var payload))
        {
            Log.Debug(NotEnough);
            return false;
        }

        // For the first three stores a payload string is enough and its content is not looked at;
        // an unlisted store gives false without a log line.
        return store switch
        {
            "AppleAppStore" or "AmazonApps" or "MacAppStore" => true,
            "GooglePlay" => HasGooglePlayInfo(payload),
            _ => false,
        };
    }

    private static bool HasGooglePlayInfo(string payload)
    {
        if (Member(ParseObject(payload), "json") is not { } json)
        {
            Log.Debug(NotEnough + ", the 'json' field is missing");
            return false;
        }

        if (Member(ParseObject(json), "developerPayload") is not { } developerPayload)
        {
            Log.Debug(NotEnough + ", the 'developerPayload' field is missing");
            return false;
        }

        var details = ParseObject(developerPayload);
        // Only the presence of the two keys counts, so "is_free_trial": false passes as well as
        // true.
        if (details is null || !details.ContainsKey("is_free_trial") || !details.ContainsKey("has_introductory_price_trial"))
        {
            Log.Debug(NotEnough + ", the product is not purchased using 1.19 or later");
            return false;
        }

        return true;
    }

    private static string? Member(JsonObject? parent, string name) =>
        parent?[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    // Receipts are outside input: text that is not a JSON object counts as missing.
    private static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
