namespace Engine.Platform;

/// <summary>
/// The desktop's stand-in for a share sheet: the text and the link go to the clipboard, ready to paste anywhere;
/// a file is named there by its path. Nothing to share is reported as not shared.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    public const string TargetName = "clipboard";

    public void Share(ShareRequest request, Action<ShareResult, string>? callback)
    {
        ArgumentNullException.ThrowIfNull(request);
        var parts = new List<string>(3);
        foreach (var part in new[] { request.Text, request.Url, request.FilePath })
        {
            if (part is not null)
            {
                parts.Add(part);
            }
        }

        if (parts.Count == 0)
        {
            callback?.Invoke(ShareResult.NotShared, "");
            return;
        }

        Clipboard.Current.SetText(string.Join('\n', parts));
        callback?.Invoke(ShareResult.Shared, TargetName);
    }
}
