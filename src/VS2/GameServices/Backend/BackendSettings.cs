namespace VS2.GameServices.Backend;

/// <summary>Settings of the backend client shared by every caller.</summary>
public static class BackendSettings
{
    /// <summary>The game's title on the backend; blank until a backend service names it.</summary>
    public static string TitleId { get; set; } = "";
}
