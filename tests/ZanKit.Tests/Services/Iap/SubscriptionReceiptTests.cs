/*
 * Checks which store receipts are complete enough to hold subscription details. The Receipts rows
 * go from no receipt at all to a full Google Play one, and GooglePlay and Wrap build the nested
 * text those rows need.
 */
using System.Text.Json.Nodes;
using ZanKit.Services.IAP;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Iap;

public sealed class SubscriptionReceiptTests : IsolatedServices
{
    /// <summary>
    /// A row holds the receipt, the expected answer and the end of the log line that explains a
    /// refusal, or null where no line is checked. The Google Play rows add one level at a time, so
    /// each stops at the next missing field.
    /// </summary>
    public static TheoryData<string?, bool, string?> Receipts => new()
    {
        { null, false, "The product receipt does not contain enough information" },
        { "not json", false, "The product receipt does not contain enough information" },
        { """{"Store":"AppleAppStore"}""", false, "The product receipt does not contain enough information" },
        { """{"Store":"AppleAppStore","Payload":null}""", false, "The product receipt does not contain enough information" },
        { """{"Store":"AppleAppStore","Payload":"x"}""", true, null },
        { """{"Store":"MacAppStore","Payload":"x"}""", true, null },
        { """{"Store":"AmazonApps","Payload":"x"}""", true, null },
        { """{"Store":"Elsewhere","Payload":"x"}""", false, null },
        { GooglePlay(payload: "{}"), false, "the 'json' field is missing" },
        { GooglePlay(Wrap("json", "{}")), false, "the 'developerPayload' field is missing" },
        { GooglePlay(Wrap("json", Wrap("developerPayload", """{"is_free_trial":false}"""))), false, "not purchased using 1.19 or later" },
        {
            GooglePlay(Wrap("json", Wrap("developerPayload", """{"is_free_trial":false,"has_introductory_price_trial":true}"""))),
            true,
            null
        },
    };

    [Theory]
    [MemberData(nameof(Receipts))]
    public void OnlyCompleteReceiptsPass(string? receipt, bool expected, string? debugLine)
    {
        Assert.Equal(expected, SubscriptionReceipt.HasSubscriptionInfo(receipt));

        if (debugLine is not null)
        {
            // Matching the end of the text leaves any prefix of the log line open.
            Assert.Contains(LogRecorder.Entries, e => e.Text.EndsWith(debugLine, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The payload goes in as a string, so its quotes are escaped again at this level.
    /// </summary>
    private static string GooglePlay(string payload) => new JsonObject { ["Store"] = "GooglePlay", ["Payload"] = payload }.ToJsonString();

    // Each level of a store receipt holds the next level as JSON text.
    private static string Wrap(string member, string inner) => new JsonObject { [member] = inner }.ToJsonString();
}
