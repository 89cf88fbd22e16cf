using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Scene;
using ZanKit.Services;
using ZanKit.Services.Stat;
using ZanKit.Services.Vitrine;

namespace VS2.DevTools;

/// <summary>
/// A scene for trying a test server by hand: a login and an authorised request, each started from code. The address,
/// credentials and token come from <see cref="TestServerSettings"/>; without them nothing is sent, and only the
/// answer's status and length are logged, never a credential or the answer itself.
/// </summary>
public sealed class TestScene : Component
{
    public const string SceneName = nameof(TestScene);
    public const string LoginPath = "/login";
    public const string TestPath = "/test";
    public const string FailedMessage = "Http 请求失败";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Read when the scene is created; tests give their own.</summary>
    public TestServerSettings Settings { get; set; } = TestServerSettings.FromEnvironment();

    /// <summary>Posts the user and password as JSON to the login path; true when the server answered with success.</summary>
    public Task<bool> Login()
    {
        if (Settings.Address(LoginPath, out var refusal) is not { } address || !Has(Settings.User, "user", ref refusal) || !Has(Settings.Password, "password", ref refusal))
        {
            return Refuse(LoginPath, refusal);
        }

        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["username"] = Settings.User!, ["password"] = Settings.Password! });
        var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(body, Encoding.UTF8) };
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json;charset=utf-8");
        return Send(request, LoginPath);
    }

    /// <summary>Gets the test path with the token as a bearer; true when the server answered with success.</summary>
    public Task<bool> Test()
    {
        if (Settings.Address(TestPath, out var refusal) is not { } address || !Has(Settings.Token, "token", ref refusal))
        {
            return Refuse(TestPath, refusal);
        }

        var request = new HttpRequestMessage(HttpMethod.Get, address) { Content = new StringContent("", Encoding.UTF8) };
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json; charset=utf-8");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Settings.Token);
        return Send(request, TestPath);
    }

    protected override void Awake()
    {
        base.Awake();
        ZanServices.VitrineService = new VitrineService();
        ZanServices.StatService = new DummyStatService();
        EngineConsole.Log("===>>> Start PlayFab Login...");
        EngineConsole.Log("===>>> Finish PlayFab Login...");
    }

    protected override void Update()
    {
        base.Update();
        EngineConsole.Log(string.Format(CultureInfo.InvariantCulture, "Screen Height : {0}   Screen Width : {1}", Engine.Screen.Height, Engine.Screen.Width));
    }

    private static bool Has(string? value, string what, ref string refusal)
    {
        if (!string.IsNullOrEmpty(value))
        {
            return true;
        }

        refusal = $"the test {what} is not set";
        return false;
    }

    private static Task<bool> Refuse(string path, string refusal)
    {
        EngineConsole.Warning($"{path} is not sent: {refusal}");
        return Task.FromResult(false);
    }

    private static async Task<bool> Send(HttpRequestMessage request, string path)
    {
        using var client = new HttpClient { Timeout = RequestTimeout };
        try
        {
            using (request)
            using (var response = await client.SendAsync(request))
            {
                var text = await response.Content.ReadAsStringAsync();
                EngineConsole.Log($"{path}: {(int)response.StatusCode} {response.ReasonPhrase}, {text.Length} characters");
                return response.IsSuccessStatusCode;
            }
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            EngineConsole.Warning($"{FailedMessage} {path}: {error.Message}");
            return false;
        }
    }
}
