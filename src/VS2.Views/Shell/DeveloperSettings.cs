using System.Text.Json;
using Engine.Diagnostics;

namespace VS2.Shell;

/// <summary>Settings a developer may put in "developer.json" in the data folder; absent or unreadable means none.</summary>
public sealed record DeveloperSettings
{
    public const string FileName = "developer.json";

    /// <summary>The local backend reports this player as a tester.</summary>
    public bool IsTester { get; init; }

    public static DeveloperSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return new DeveloperSettings();
        }

        try
        {
            return JsonSerializer.Deserialize<DeveloperSettings>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                ?? new DeveloperSettings();
        }
        catch (JsonException error)
        {
            EngineConsole.Warning($"{path} is not valid JSON and is ignored: {error.Message}");
            return new DeveloperSettings();
        }
    }
}
