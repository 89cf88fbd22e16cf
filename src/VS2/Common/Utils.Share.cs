using System.Text;
using Engine.Platform;
using VS2.Infos;

namespace VS2.Common;

public static partial class Utils
{
    public const string FeedbackSubject = "[Feedback] Voidmarch Settlers:The Outpost";

    /// <summary>The address feedback mail goes to.</summary>
    public const string SupportMail = BuildSettings.ContactEmail;

    private const string FeedbackRule = "---------------------------";

    /// <summary>
    /// Opens the mail program on a feedback mail listing the player, versions, language and device. Every part is
    /// escaped on its own, so no value can add recipients or headers to the mail.
    /// </summary>
    public static bool OpenFeedback(string userId, string appVer, string dataVer, string lan, string deviceModel, string osVersion)
    {
        var body = new StringBuilder()
            .Append('\n', 6)
            .Append(FeedbackRule)
            .Append("\nPlayerId: ").Append(userId)
            .Append("\nVersion: ").Append(appVer).Append("(DataVersion ").Append(dataVer).Append(')')
            .Append("\nLanguage: ").Append(lan)
            .Append("\nDeviceInfo: ").Append(deviceModel).Append('(').Append(osVersion).Append(')')
            .ToString();
        return UrlOpener.Open(FeedbackLink(body));
    }

    public static void SetClipBoard(string text) => Clipboard.Current.SetText(text);

    public static string GetClipBoard() => Clipboard.Current.GetText();

    /// <summary>Opens the share sheet with the parts that are not blank; the callback gets the result and target.</summary>
    public static void CallNativeShare(
        string? filePath,
        string? subject,
        string? content,
        string? url,
        Action<ShareResult, string>? callback)
    {
        var request = new ShareRequest(Given(filePath), Given(subject), Given(content), Given(url));
        ShareSheet.Current.Share(request, callback);
    }

    /// <summary>The share sheet under the name the interface uses.</summary>
    public static void OpenShareSheet(
        string? filePath,
        string? subject,
        string? content,
        string? url,
        Action<ShareResult, string>? callback) =>
        CallNativeShare(filePath, subject, content, url, callback);

    internal static string FeedbackLink(string body) =>
        "mailto:" + SupportMail + "?subject=" + Uri.EscapeDataString(FeedbackSubject) + "&body=" + Uri.EscapeDataString(body);

    private static string? Given(string? part) => string.IsNullOrWhiteSpace(part) ? null : part;
}
