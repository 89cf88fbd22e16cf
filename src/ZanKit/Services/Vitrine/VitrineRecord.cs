/*
 * Counts the shows and taps of one promoted app and tells when either count has reached its cap.
 * The constructor loads the stored counts; after that, each change to a counter is written back at
 * once, so a new record for the same app id picks up where the last one stopped. The caps come
 * from the caller on each construction, and Load reads back neither them nor the stored limit
 * flag.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Storage;
using ZanKit.Services.Logging;

namespace ZanKit.Services.Vitrine;

/// <summary>How often one promoted app was shown and tapped, kept in the preferences under the app's id.</summary>
public sealed class VitrineRecord
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly int _maxClickTime;
    private readonly int _maxShowTime;

    public VitrineRecord(VitrineInfo appInfo, int maxClickTime, int maxShowTime)
    {
        AppInfo = appInfo;
        _maxClickTime = maxClickTime;
        _maxShowTime = maxShowTime;
        Load();
    }

    public VitrineInfo AppInfo { get; }

    public int ClickTime { get; private set; }

    public int ShowTime { get; private set; }

    public string PersistKey => string.Format(CultureInfo.InvariantCulture, "__ZanVitrineRecords_Key__{0}", AppInfo.Id);

    /// <summary>
    /// One cap is enough: with caps of 3 clicks and 10 shows, 0 clicks and 10 shows reach the
    /// limit. A cap of 0 is reached from the start, since 0 &gt;= 0.
    /// </summary>
    public bool HasReachLimit => ClickTime >= _maxClickTime || ShowTime >= _maxShowTime;

    /// <summary>
    /// Applies the stored copy: its counters, and its app texts and links over the feed's (the feed's object is
    /// shared with the service's lists). A stored copy that does not read is ignored with a warning.
    /// </summary>
    public void Load()
    {
        var text = Preferences.GetString(PersistKey);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            if (JsonNode.Parse(text) is not JsonObject stored)
            {
                throw new JsonException("The stored record is not a JSON object");
            }

            // Both counters go into locals first, so one of the wrong kind throws before AppInfo
            // or either property has changed. A missing member keeps the current value, which is 0
            // during construction.
            var clicks = stored["ClickTime"]?.GetValue<int>() ?? ClickTime;
            var shows = stored["ShowTime"]?.GetValue<int>() ?? ShowTime;
            if (stored["AppInfo"] is JsonObject app)
            {
                AppInfo.ApplyStored(app);
            }

            ClickTime = clicks;
            ShowTime = shows;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"Ignored the unreadable cross-promotion record {PersistKey}: {failure.Message}");
        }
    }

    public void Save()
    {
        var stored = new StoredRecord(AppInfo, ClickTime, ShowTime, HasReachLimit);
        Preferences.SetString(PersistKey, JsonSerializer.Serialize(stored, Json));
    }

    public void AddShow()
    {
        ShowTime++;
        Save();
    }

    public void AddClick()
    {
        ClickTime++;
        Save();
    }

    public string DebugStringInfo() =>
        string.Format(CultureInfo.InvariantCulture, "AppId:{0}\tClickTime:{1}\tShowTime:{2}", AppInfo.Id, ClickTime, ShowTime);

    public void DebugResetStatus()
    {
        ClickTime = 0;
        ShowTime = 0;
        Save();
    }

    /// <summary>
    /// Load finds the stored members by these property names, so renaming one here without changing
    /// Load loses the saved value.
    /// </summary>
    private sealed record StoredRecord(VitrineInfo AppInfo, int ClickTime, int ShowTime, bool HasReachLimit);
}
