using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace VS2.Feature.Components;

/// <summary>A timer or counter: Value runs up to TotalValue. Saved as the reached ratio {"p"}.</summary>
public sealed class Progress
{
    /// <summary>The member of the saved form that holds the ratio.</summary>
    public const string RatioKey = "p";

    public Progress(double totalValue, double speed = 1)
    {
        TotalValue = totalValue;
        Speed = speed;
    }

    public double Value { get; internal set; }

    public double TotalValue { get; internal set; } = 100;

    public double Speed { get; internal set; } = 1;

    public bool IsFinished => Value >= TotalValue;

    /// <summary>Value over TotalValue; not a number, or infinite, for a timer of length 0.</summary>
    public float Percentage
    {
        get => (float)(Value / TotalValue);
        internal set => Value = TotalValue * ClampRatio(value);
    }

    public double OverflowedValue => Value - TotalValue;

    public double LeftValue => Math.Max(TotalValue - Value, 0);

    internal void Update(double deltaTime) => Value += Speed * deltaTime;

    internal void Reset() => Value = 0;

    internal void AdvanceByValue(double delta) => Value += delta;

    internal void AdvanceByPercentage(double delta) => Value += TotalValue * delta;

    /// <summary>The ratio a save keeps: a timer of length 0 has no finite ratio; it is finished, so it saves as full.</summary>
    public float SavedRatio
    {
        // On the autosave's tick path, so compiled once, fully (see AutosaveTickCode).
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => float.IsFinite(Percentage) ? Percentage : 1f;
    }

    public JsonObject DumpArchive() => new() { [RatioKey] = SavedRatio };

    internal void LoadArchive(JsonObject? data)
    {
        if (data is not null)
        {
            Percentage = ReadRatio(data);
        }
    }

    /// <summary>The saved ratio; anything that is not a finite number counts as full.</summary>
    public static float ReadRatio(JsonObject data) =>
        TryReadNumber(data[RatioKey], out var ratio) && double.IsFinite(ratio) ? (float)ratio : 1f;

    private static bool TryReadNumber(JsonNode? node, out double number)
    {
        number = 0;
        if (node is not JsonValue value)
        {
            return false;
        }

        if (value.TryGetValue(out double d))
        {
            number = d;
            return true;
        }

        if (value.TryGetValue(out float f))
        {
            number = f;
            return true;
        }

        return false;
    }

    private static double ClampRatio(float p) => float.IsNaN(p) ? 1 : Math.Clamp(p, 0f, 1f);
}
