using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Platform;
using ZanKit.Libs.Net;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Services.ZanConfig;

/// <summary>
/// Fetches the remote configuration with a short time-out and keeps the last good answer as "config.json"; when
/// the server cannot be reached or answers with anything but a JSON object, the kept copy is used, else the
/// configuration built into the application.
/// </summary>
public sealed class ZanConfigService : ZanBaseService, IZanConfigService
{
    public const string StatId4Config = "config";
    public const string ConfigFileName = "config.json";
    public const string BuiltInConfigPath = "Data/config_default";

    /// <summary>The configuration server of this build.</summary>
    public const string ServerAddress = "https://config.voidmarch-settlers.example";

    private readonly string _configUrl;
    private readonly int _timeOut;
    private readonly IZanHttpClient _http;
    private readonly Func<string> _persistentPath;

    public ZanConfigService(string? configUrl, int timeOut, IZanHttpClient? http = null, string? persistentPath = null)
    {
        _configUrl = string.IsNullOrWhiteSpace(configUrl) ? DefaultUrl() : configUrl;
        _timeOut = timeOut;
        _http = http ?? ZanHttp.Default;
        _persistentPath = persistentPath is null ? () => Engine.Application.DataPath : () => persistentPath;
    }

    public AppConfig? CurrentConfig { get; private set; }

    public string ConfigUrl => _configUrl;

    private string SavedConfigPath => Path.Combine(_persistentPath(), ConfigFileName);

    public override async Task Start()
    {
        await base.Start();
        await LoadConfig();
    }

    public async Task<AppConfig> LoadConfig()
    {
        ZanServices.StatService?.LogEvent(new StatEventNetReqStart(StatId4Config));
        var response = await _http.Get(_configUrl, _timeOut).Completion;
        if (response.Succeeded)
        {
            var text = response.Text;
            if (IsValid(text))
            {
                Log.Info(">>> LoadFromNetAndSave2Local : " + text);
                Save(text);
                CurrentConfig = AppConfig.CreateInstance(text);
            }
            else
            {
                LoadLocal();
            }

            ZanServices.StatService?.LogEvent(new StatEventNetReqSuccess(StatId4Config));
        }
        else
        {
            LoadLocal();
            ZanServices.StatService?.LogEvent(new StatEventNetReqFail(StatId4Config, response.Error));
        }

        return CurrentConfig!;
    }

    /// <summary>The request of this device: platform, system, model, application, install id and language.</summary>
    public static ConfigQuery DeviceQuery(SystemLanguage deviceLanguage) => new()
    {
        Os = OperatingSystem.IsAndroid() ? "android" : "ios",
        OsVersion = DeviceInfo.OperatingSystem,
        Model = DeviceInfo.Model,
        BundleId = Engine.Application.Identifier,
        Version = Engine.Application.Version,
        Idfa = DeviceInfo.UniqueIdentifier,
        Language = deviceLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified ? "zh-Hans" : "en",
        Random = Random.Shared.NextDouble() * 1000,
    };

    private static string DefaultUrl() => ServerAddress + "/?" + DeviceQuery(DeviceLanguage.Current).ToQueryString();

    private static bool IsValid(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject)
            {
                return true;
            }

            WarnInvalid(text, new JsonException("The configuration is not a JSON object"));
        }
        catch (JsonException failure)
        {
            WarnInvalid(text, failure);
        }

        return false;
    }

    // The text may be large or hostile: its size and the parser's first complaint are enough to look into it.
    private static void WarnInvalid(string text, Exception failure) =>
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $">>> Zan can't parse app config of {Encoding.UTF8.GetByteCount(text)} bytes: {failure.Message}"));

    private void LoadLocal()
    {
        var saved = SavedConfigPath;
        if (File.Exists(saved) && File.ReadAllText(saved) is var text && IsValid(text))
        {
            CurrentConfig = AppConfig.CreateInstance(text);
            return;
        }

        var builtIn = BuiltInResources.LoadText(BuiltInConfigPath)
            ?? throw new FileNotFoundException($"The built-in configuration {BuiltInConfigPath} is missing");
        Log.Info(">>> LoadBuildingConfig : " + builtIn);
        CurrentConfig = AppConfig.CreateInstance(builtIn);
    }

    // Written beside and then moved over, so a crash never leaves half a copy. A copy that cannot be kept (a full
    // disk) costs only the fallback of a later start without network.
    private void Save(string text)
    {
        var path = SavedConfigPath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var partial = path + ".part";
            File.WriteAllText(partial, text);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($">>> The configuration could not be kept as {path}: {failure.Message}");
        }
    }
}
