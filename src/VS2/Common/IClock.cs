namespace VS2.Common;

/// <summary>The current time, injectable so tests can fix it.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
