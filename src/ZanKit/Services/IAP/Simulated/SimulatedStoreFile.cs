using System.Text.Json;
using ZanKit.Services.Logging;

namespace ZanKit.Services.IAP.Simulated;

/// <summary>
/// The simulated store's own file, apart from the game's preferences so that a new game keeps the receipts.
/// Every write goes to a temporary file first and then replaces the old one, so a crash never leaves half a file.
/// </summary>
public sealed class SimulatedStoreFile(string path)
{
    public const string FileName = "simstore.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public string Path { get; } = path;

    /// <summary>The file in the application's data folder.</summary>
    public static SimulatedStoreFile InDataFolder() => new(System.IO.Path.Combine(Engine.Application.DataPath, FileName));

    public SimulatedStoreState Load()
    {
        if (!File.Exists(Path))
        {
            return new SimulatedStoreState();
        }

        try
        {
            var state = JsonSerializer.Deserialize<SimulatedStoreState>(File.ReadAllText(Path), Json) ?? new SimulatedStoreState();
            state.Pending ??= [];
            state.Receipts ??= [];
            return state;
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            Log.Warning($"Simulated store file {Path} is unreadable, starting empty: {failure.Message}");
            return new SimulatedStoreState();
        }
    }

    public void Save(SimulatedStoreState state)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = Path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, state, Json);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, Path, overwrite: true);
    }
}
