namespace ZanKit.Libs.Net;

public interface IZanHttpClient
{
    /// <summary>A body without a size limit.</summary>
    const long AnySize = long.MaxValue;

    /// <summary>
    /// Starts a GET; a time-out of 0 seconds means none. A body larger than <paramref name="maxBodyBytes"/> is not
    /// read on: the request fails as a data processing error.
    /// </summary>
    ZanHttpRequest Get(string url, int timeoutSeconds, long maxBodyBytes = AnySize);
}
