/*
 * Calls shared by analytics providers and their forwarders, so one can wrap others.
 */
namespace ZanKit.Services.Stat;

public interface IStatService
{
    void SetUserId(string userId);

    void SetUserProperty(string propertyName, string propertyValue);

    void AppLaunch();

    void AppActive();

    void AppInactive();

    void LogEvent(StatEvent e);
}
