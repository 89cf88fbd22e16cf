namespace ZanKit.Services.Stat.Events;

/// <summary>A failed request; a blank error is reported as "unknown".</summary>
public sealed class StatEventNetReqFail : StatEventNetBase
{
    public StatEventNetReqFail(string id, string? error)
        : base(StatEventNames.ENetReqFail, id)
    {
        AddParam(StatEventParamNames.ParamError, string.IsNullOrWhiteSpace(error) ? "unknown" : error);
    }
}
