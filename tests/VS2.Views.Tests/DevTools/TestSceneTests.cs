/*
 * Drives the login and test requests of TestScene against a loopback server and checks what
 * arrives there, not just what the scene returns. The constructor builds the component in a
 * headless host and routes both paths to a 200 answer; a test then assigns Settings, awaits a
 * request and reads the server's Received list. Log lines are read from the static
 * EngineConsole.History, so the constructor empties it first to keep lines of an earlier test out
 * of the checks.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using VS2.DevTools;

namespace VS2.Views.Tests.DevTools;

/// <summary>The backend test scene's two requests: sent only with settings and only to this machine, and never logging a secret.</summary>
public sealed class TestSceneTests : IDisposable
{
    private const string Password = "pw-4711";
    private const string Token = "tok.en.value";

    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();
    private readonly TestScene _scene;

    public TestSceneTests()
    {
        EngineConsole.History.Clear();
        using (_host.Loop.Build())
        {
            _scene = new SceneObject(TestScene.SceneName).AddComponent<TestScene>();
        }

        // The answer carries a session value so that AssertNoSecretLogged also catches a logged
        // response body.
        _server.Route(TestScene.LoginPath, 200, "{\"session\": \"secret-session\"}");
        _server.Route(TestScene.TestPath, 200, "{\"ok\": true}");
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public async Task TheLoginPostsTheUserAndPasswordAsJson()
    {
        _scene.Settings = new TestServerSettings(_server.Url(""), "tester", Password, Token);

        Assert.True(await _scene.Login());

        var request = Assert.Single(_server.Received);
        Assert.Equal(("POST", "/login", "application/json; charset=utf-8"), (request.Method, request.Path, request.Headers["Content-Type"]));
        // Compared as one string, so a changed property order or added whitespace fails too.
        Assert.Equal("{\"username\":\"tester\",\"password\":\"pw-4711\"}", request.Body);
        AssertNoSecretLogged();
    }

    [Fact]
    public async Task TheTestRequestCarriesTheTokenAsABearer()
    {
        // User and password stay null: the address and the token must be enough for this request.
        _scene.Settings = new TestServerSettings(_server.Url(""), null, null, Token);

        Assert.True(await _scene.Test());

        var request = Assert.Single(_server.Received);
        Assert.Equal(("GET", "/test", "Bearer " + Token), (request.Method, request.Path, request.Headers["Authorization"]));
        AssertNoSecretLogged();
    }

    [Theory]
    [InlineData(null, "tester", Password, Token)]
    [InlineData("http://example.com:8080", "tester", Password, Token)]
    [InlineData("http://192.168.1.20:8080", "tester", Password, Token)]
    [InlineData("ftp://127.0.0.1/", "tester", Password, Token)]
    [InlineData("LOOPBACK", null, Password, null)]
    [InlineData("LOOPBACK", "tester", "", "")]
    public async Task WithoutSettingsOrWithAServerElsewhereNothingIsSent(string? url, string? user, string? password, string? token)
    {
        // Attribute arguments must be constants and the server's address is known only at run
        // time, so LOOPBACK stands for it. In those rows the server could be reached, so nothing
        // arriving is due to the missing or empty values.
        _scene.Settings = new TestServerSettings(url == "LOOPBACK" ? _server.Url("") : url, user, password, token);

        Assert.False(await _scene.Login());
        Assert.False(await _scene.Test());

        Assert.Empty(_server.Received);
        Assert.Contains(Logged(), line => line.Contains("is not sent", StringComparison.Ordinal));
    }

    private static List<string> Logged()
    {
        var lines = new List<ConsoleLine>();
        EngineConsole.History.CopyTo(lines);
        return lines.ConvertAll(line => line.Message);
    }

    private static void AssertNoSecretLogged() =>
        Assert.DoesNotContain(Logged(), line => line.Contains(Password, StringComparison.Ordinal) || line.Contains(Token, StringComparison.Ordinal)
            || line.Contains("secret-session", StringComparison.Ordinal));
}
