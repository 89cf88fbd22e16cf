namespace ZanKit.Libs.Net;

/// <summary>The client services use unless given another; offline until the shell chooses otherwise.</summary>
public static class ZanHttp
{
    public static IZanHttpClient Default { get; set; } = new OfflineHttpClient();
}
