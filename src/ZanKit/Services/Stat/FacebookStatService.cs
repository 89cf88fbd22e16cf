namespace ZanKit.Services.Stat;

/// <summary>A provider that sends nothing; the game does not use it.</summary>
public sealed class FacebookStatService : ZanBaseService, IStatService
{
    public void SetUserId(string userId)
    {
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
    }

    public void AppLaunch()
    {
    }

    public void AppActive()
    {
    }

    public void AppInactive()
    {
    }

    public void LogEvent(StatEvent e)
    {
    }

    public void LogEventPurchase(string iapId, string currencyCode, double price)
    {
    }
}
