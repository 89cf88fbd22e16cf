namespace VS2.DevTools;

/// <summary>
/// Where the backend test scene sends its two requests and with what: set by the developer in the environment, never
/// built in. Without them, or with a server that is not on this machine, nothing is sent.
/// </summary>
public sealed record TestServerSettings(string? Url, string? User, string? Password, string? Token)
{
    public const string UrlVariable = "VOIDMARCH_TEST_SERVER";
    public const string UserVariable = "VOIDMARCH_TEST_USER";
    public const string PasswordVariable = "VOIDMARCH_TEST_PASSWORD";
    public const string TokenVariable = "VOIDMARCH_TEST_TOKEN";

    public static TestServerSettings FromEnvironment() => new(
        Environment.GetEnvironmentVariable(UrlVariable),
        Environment.GetEnvironmentVariable(UserVariable),
        Environment.GetEnvironmentVariable(PasswordVariable),
        Environment.GetEnvironmentVariable(TokenVariable));

    /// <summary>The server's address for a request to <paramref name="path"/>, or null and why it is refused.</summary>
    public Uri? Address(string path, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(Url) || !Uri.TryCreate(Url, UriKind.Absolute, out var server))
        {
            refusal = $"{UrlVariable} is not set to an address";
            return null;
        }

        if (server.Scheme != Uri.UriSchemeHttp && server.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"{UrlVariable} must be an http or https address";
            return null;
        }

        // A test server runs beside the game: nothing of a tester's goes to another machine.
        if (!server.IsLoopback)
        {
            refusal = $"{UrlVariable} must name this machine (localhost, 127.0.0.1 or ::1)";
            return null;
        }

        return new Uri(server, path);
    }
}
