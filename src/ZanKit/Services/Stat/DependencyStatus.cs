namespace ZanKit.Services.Stat;

/// <summary>The outcome of the analytics provider's readiness check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
