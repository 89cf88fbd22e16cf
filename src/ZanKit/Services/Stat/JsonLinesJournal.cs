using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanKit.Services.Stat;

/// <summary>
/// Appends each record as one line of JSON to a file; callable from any thread. A file that cannot be written (a
/// full disk, a folder in its place) loses the record, never the game: the first such failure is logged.
/// </summary>
public sealed class JsonLinesJournal : IAnalyticsJournal
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock _gate = new();
    private bool _failing;

    public JsonLinesJournal(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>A journal file in the player's data folder, such as "analytics-firebase.jsonl".</summary>
    public static JsonLinesJournal InDataFolder(string fileName) => new(System.IO.Path.Combine(Engine.Application.DataPath, fileName));

    public void Write(JsonObject record)
    {
        var line = record.ToJsonString(Compact) + "\n";
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
                File.AppendAllText(Path, line);
                _failing = false;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                if (!_failing)
                {
                    _failing = true;
                    Logging.Log.Warning($"The analytics journal {Path} cannot be written, records are dropped: {failure.Message}");
                }
            }
        }
    }
}
