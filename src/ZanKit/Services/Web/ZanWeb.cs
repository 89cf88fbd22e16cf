namespace ZanKit.Services.Web;

/// <summary>The process's web client: offline unless the program sets another.</summary>
public static class ZanWeb
{
    private static IWebClient _client = new OfflineWebClient();

    public static IWebClient Client
    {
        get => _client;
        set => _client = value ?? throw new ArgumentNullException(nameof(value));
    }
}
