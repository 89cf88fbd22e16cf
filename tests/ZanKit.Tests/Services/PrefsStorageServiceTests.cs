/*
 * Checks that the storage service keeps values as JSON text in the engine's preferences, which the
 * headless host provides. Tests go through the service on one side and Preferences on the other to
 * see the raw text.
 */
using Engine.Hosting;
using Engine.Storage;
using ZanKit.Services.Storage;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services;

public sealed class PrefsStorageServiceTests : IsolatedServices
{
    private readonly HeadlessHost _host = new();
    private readonly PrefsStorageService _storage = new();

    protected override void Dispose(bool disposing)
    {
        _host.Dispose();
        base.Dispose(disposing);
    }

    [Fact]
    public void A_string_is_stored_as_its_json_literal_and_reads_back_unchanged()
    {
        _storage.Set("k", "say \"hi\"");

        // The stored text includes the surrounding quotes and escapes the inner ones, so even a
        // plain string is valid JSON.
        Assert.Equal("\"say \\\"hi\\\"\"", Preferences.GetString("k"));
        Assert.Equal("say \"hi\"", _storage.Get<string>("k"));
    }

    [Fact]
    public void Missing_keys_read_as_empty_and_deleting_them_changes_nothing()
    {
        _storage.Set("kept", 3);

        _storage.Del("absent");

        Assert.Null(_storage.Get<string>("absent"));
        Assert.Null(_storage.Get<List<int>>("absent"));
        Assert.Equal(3, _storage.Get<int>("kept"));
    }

    [Fact]
    public void Text_of_the_wrong_shape_raises_the_parsers_error()
    {
        // Writing through Preferences bypasses Set, which would have produced valid JSON.
        Preferences.SetString("k", "{not json");

        // ThrowsAny also accepts exceptions derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => _storage.Get<List<int>>("k"));
    }
}
