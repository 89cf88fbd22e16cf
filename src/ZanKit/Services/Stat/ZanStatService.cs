/*
 * Routes calls between two providers: events, user ids, properties and resumes go to the first
 * alone, while launches and pauses reach both, the first one before the second. Start has to
 * complete first, because the Firebase provider drops what arrives before its readiness check
 * succeeds.
 */
namespace ZanKit.Services.Stat;

/// <summary>The main provider plus a second one that hears only launches and pauses; the game does not use it.</summary>
public sealed class ZanStatService : ZanBaseService, IStatService
{
    private readonly FirebaseStatService _firebase;
    private readonly FacebookStatService _facebook;

    public ZanStatService(FirebaseStatService firebase, FacebookStatService facebook)
    {
        _firebase = firebase;
        _facebook = facebook;
    }

    /// <summary>
    /// Starts run one after the other, so an exception from the first keeps the second from
    /// starting.
    /// </summary>
    public override async Task Start()
    {
        await base.Start();
        await _firebase.Start();
        await _facebook.Start();
    }

    public void SetUserId(string userId) => _firebase.SetUserId(userId);

    public void SetUserProperty(string propertyName, string propertyValue) => _firebase.SetUserProperty(propertyName, propertyValue);

    public void AppLaunch()
    {
        _firebase.AppLaunch();
        _facebook.AppLaunch();
    }

    public void AppActive() => _firebase.AppActive();

    public void AppInactive()
    {
        _firebase.AppInactive();
        _facebook.AppInactive();
    }

    public void LogEvent(StatEvent e) => _firebase.LogEvent(e);
}
