/*
 * Holds the keys under which event constructors store their values; several events share a key, so
 * changing one text affects them all.
 */
namespace ZanKit.Services.Stat.Events;

/// <summary>The parameter names of the framework's analytics events.</summary>
public static class StatEventParamNames
{
    public const string ParamType = "type";
    public const string ParamFormat = "format";
    public const string ParamSource = "source";
    public const string ParamSourceId = "source_id";
    public const string ParamId = "id";
    public const string ParamURL = "url";
    public const string ParamTime = "time";
    public const string ParamIap = "iap";
    public const string ParamPlacement = "placement";
    public const string ParamMessage = "message";
    /// <summary>
    /// Absent from ad and URL load events when the error is null, but present on every failed
    /// network request.
    /// </summary>
    public const string ParamError = "error";
    public const string ParamExtra = "extra";
    public const string ParamCount = "count";
    public const string ParamDelta = "delta";
    /// <summary>
    /// Holds the price in the purchase check event.
    /// </summary>
    public const string ParamAmount = "amount";
    public const string ParamPrecision = "precision";
    public const string ParamCurrency = "currency";
    public const string ParamValue = "value";
}
