namespace ZanKit.Services.Logging;

/// <summary>Names the level of a <see cref="LogMessage{TLevel}"/> at compile time.</summary>
public interface ILogLevelTag
{
    static abstract Level Level { get; }
}
