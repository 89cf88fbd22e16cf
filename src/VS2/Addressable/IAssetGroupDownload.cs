namespace VS2.Addressable;

/// <summary>A running or finished download of an asset group.</summary>
public interface IAssetGroupDownload
{
    /// <summary>Completion fraction, 0 to 1.</summary>
    double PercentComplete { get; }

    /// <summary>Ends when the download has finished, failed or not.</summary>
    Task Completion { get; }
}
