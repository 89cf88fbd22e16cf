namespace ZanKit.Libs.Net;

/// <summary>A running request: its link, how much of the body has arrived, and its end.</summary>
public sealed class ZanHttpRequest
{
    private double _downloadProgress;

    public ZanHttpRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    /// <summary>The received share of the body from 0 to 1; 0 while the length is unknown.</summary>
    public double DownloadProgress
    {
        get => Volatile.Read(ref _downloadProgress);
        internal set => Volatile.Write(ref _downloadProgress, value);
    }

    public Task<ZanHttpResponse> Completion { get; internal set; } = Task.FromResult(ZanHttpResponse.Failed(ZanHttpResult.InProgress, "not sent"));
}
