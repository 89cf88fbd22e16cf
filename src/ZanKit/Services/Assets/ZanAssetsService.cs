using System.Globalization;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Templates;
using ZanKit.Services.Logging;

namespace ZanKit.Services.Assets;

/// <summary>
/// Loads templates, sprites and texts from the built-in resources, and tables from the data folder when the
/// downloaded data there is newer than the built-in data, else from the built-in resources.
/// </summary>
public sealed class ZanAssetsService : ZanBaseService, IAssetsService
{
    public const string TsvsFolder = "Tsvs";
    public const string DataVersionName = "data_version";

    private readonly Func<string> _persistentPath;
    private int _dataVerInPersistent = -1;
    private int _dataVersionInResources = -1;

    public ZanAssetsService(string? persistentPath = null)
    {
        TemplatePrefix = TemplateFolder;
        SpritesPrefix = "Sprites";
        _persistentPath = persistentPath is null ? () => Engine.Application.DataPath : () => persistentPath;
    }

    private const string TemplateFolder = "Templates";

    /// <summary>
    /// Builds an instance of the template at a path: by default the engine's registered template of that name
    /// (the template folder's prefix dropped).
    /// </summary>
    public static Func<string, SceneObject?>? TemplateSource { get; set; } = FromTemplateRegistry;

    /// <summary>Loads the sprite at a resource path: by default from the engine's sprite library.</summary>
    public static Func<string, Sprite?>? SpriteSource { get; set; } = SpriteLibrary.Load;

    public string TemplatePrefix { get; }

    public string SpritesPrefix { get; }

    public override async Task Start()
    {
        await base.Start();
        var persistentFile = Path.Combine(_persistentPath(), TsvsFileName(DataVersionName));
        _dataVerInPersistent = ParseVersion(File.Exists(persistentFile) ? File.ReadAllText(persistentFile) : null);
        _dataVersionInResources = ParseVersion(BuiltInResources.LoadText(TsvsFolder + "/" + DataVersionName));
        Log.Info($"Load tsv data version with persistent:{_dataVerInPersistent}   Resources:{_dataVersionInResources}");
    }

    public bool ServesDownloadedTables => _dataVersionInResources < _dataVerInPersistent;

    public void UseBuiltInTables() => _dataVerInPersistent = -1;

    public string LoadTsvText(string tsvName)
    {
        if (tsvName.Length == 0 || tsvName.IndexOfAny(['/', '\\']) >= 0 || tsvName.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException($"Table name '{tsvName}' must be a bare name", nameof(tsvName));
        }

        if (ServesDownloadedTables)
        {
            var path = _persistentPath() + "/" + TsvsFileName(tsvName);
            if (File.Exists(path))
            {
                return File.ReadAllText(path);
            }

            Log.Error("No file at path:" + path);
        }

        return LoadText(TsvsFolder + "/" + tsvName);
    }

    public string LoadText(string path) => BuiltInResources.LoadText(path) ?? "";

    public Sprite? LoadSprite(string path)
    {
        var full = SpritesPrefix + "/" + path;
        if (SpriteSource?.Invoke(full) is { } sprite)
        {
            return sprite;
        }

        Log.Error($"Could not load {nameof(Sprite)} from {full}");
        return null;
    }

    public SceneObject? InstantiateTemplate(string path)
    {
        if (TemplateSource?.Invoke(path) is not { } instance)
        {
            Log.Error($"Could not load {nameof(SceneObject)} from {path}");
            return null;
        }

        instance.SetActive(true);
        return instance;
    }

    /// <summary>A view class loads the template named after itself unless a path is given.</summary>
    public T? InstantiateTemplate<T>(string? path = null)
        where T : Component
    {
        var instance = InstantiateTemplate(TemplatePrefix + "/" + (path ?? typeof(T).Name));
        if (instance is null)
        {
            return null;
        }

        var component = instance.GetComponent<T>();
        if (component is null)
        {
            Log.Error($"Could not GetComponent {typeof(T).Name}");
        }

        return component;
    }

    private static SceneObject? FromTemplateRegistry(string path) =>
        TemplateRegistry.TryInstantiate(path.StartsWith(TemplateFolder + "/", StringComparison.Ordinal) ? path[(TemplateFolder.Length + 1)..] : path);

    private static string TsvsFileName(string name) => name + ".txt";

    private static int ParseVersion(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version) ? version : -1;
}
