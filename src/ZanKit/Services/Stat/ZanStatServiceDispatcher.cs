/*
 * Presents several providers as one IStatService. Start brings them up in array order, and
 * afterwards each call loops over the same array and passes its arguments on unchanged. The array
 * order therefore decides both who starts first and who hears a call first.
 */
namespace ZanKit.Services.Stat;

/// <summary>Forwards every call to each provider in order; a provider that throws stops the rest.</summary>
public sealed class ZanStatServiceDispatcher : ZanBaseService, IStatService
{
    private readonly IStatService[] _services;

    /// <summary>
    /// Keeps the caller's array rather than a copy, so replacing an element later changes where
    /// calls go.
    /// </summary>
    public ZanStatServiceDispatcher(IStatService[] services)
    {
        _services = services;
    }

    public override async Task Start()
    {
        await base.Start();
        foreach (var service in _services)
        {
            // IStatService declares no Start, so a provider that isn't an IZanService is skipped
            // here but still receives calls.
            if (service is IZanService startable)
            {
                await startable.Start();
            }
        }
    }

    public void SetUserId(string userId)
    {
        foreach (var service in _services)
        {
            service.SetUserId(userId);
        }
    }

    public void SetUserProperty(string propertyName, string propertyValue)
    {
        foreach (var service in _services)
        {
            service.SetUserProperty(propertyName, propertyValue);
        }
    }

    public void AppLaunch()
    {
        foreach (var service in _services)
        {
            service.AppLaunch();
        }
    }

    public void AppActive()
    {
        foreach (var service in _services)
        {
            service.AppActive();
        }
    }

    public void AppInactive()
    {
        foreach (var service in _services)
        {
            service.AppInactive();
        }
    }

    /// <summary>
    /// Providers share the one event instance, so a parameter added by one would be seen by the
    /// next.
    /// </summary>
    public void LogEvent(StatEvent e)
    {
        foreach (var service in _services)
        {
            service.LogEvent(e);
        }
    }
}
