namespace ZanKit.Libs.Net;

public interface IZanHttpClient
{
    /// <summary>Starts a GET; a time-out of 0 seconds means none.</summary>
    ZanHttpRequest Get(string url, int timeoutSeconds);
}
