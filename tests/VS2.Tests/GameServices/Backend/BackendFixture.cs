/*
 * Gives backend tests a complete login environment: a headless host, a local backend stored in a
 * temporary folder, and a journal that records crash reports. The constructor puts these into
 * static services, so code under test finds them without being handed them. Tests prepare
 * accounts, credentials or failures first, then call StartedService and drive its tasks with
 * Finish. Dispose takes the journal out again and deletes the folder.
 */
using Engine.Hosting;
using Engine.Storage;
using VS2.GameServices.Backend;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Stat;
using ZanKit.Services.Storage;

namespace VS2.Tests.GameServices.Backend;

/// <summary>A started login service over a local backend in a temporary data folder.</summary>
public abstract class BackendFixture : IsolatedServices
{
    private readonly string _folder = Directory.CreateTempSubdirectory("backend-").FullName;

    protected BackendFixture()
    {
        Host = new HeadlessHost(dataPath: _folder);
        ZanServices.StorageService = new PrefsStorageService();
        ZanServices.ArchiveService = new LocalJsonArchiveService("tessel");
        Backend = new LocalBackend(BackendFile, isTester: true);
        PlayFabAPI.Client = Backend;
        CrashReporter.Journal = CrashReports;
    }

    protected HeadlessHost Host { get; }

    /// <summary>
    /// CreateEmailAccount replaces this object, so set Offline or a planned failure only after
    /// calling it; settings on the earlier object are lost.
    /// </summary>
    protected LocalBackend Backend { get; private set; }

    protected RecordingJournal CrashReports { get; } = new();

    protected string BackendFile => Path.Combine(_folder, "backend.json");

    /// <summary>
    /// Registers the service before starting it. A second call makes a new service over the same
    /// stored preferences, which is how a test plays a restart of the game.
    /// </summary>
    protected PlayFabLoginService StartedService()
    {
        var service = new PlayFabLoginService();
        ZanServices.LoginService = service;
        Finish(service.Start());
        return service;
    }

    /// <summary>Runs frames until the task is done, as the game's main thread would, and returns its result.</summary>
    protected T Finish<T>(Task<T> task)
    {
        Host.StepUntil(() => task.IsCompleted, maxFrames: 100);
        // The task is done by now, so this does not wait. It rethrows the task's own exception,
        // where Result would wrap it in an AggregateException.
        return task.GetAwaiter().GetResult();
    }

    protected void Finish(Task task)
    {
        Host.StepUntil(() => task.IsCompleted, maxFrames: 100);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Creates an e-mail account on the backend and leaves the client logged out.</summary>
    protected void CreateEmailAccount(string email, string password)
    {
        // The e-mail address can only be added to an account that is logged in, so a device
        // account is made first. The third backend then reads the same file without that login.
        // Failure callbacks throw, so a broken setup stops the test here.
        var setup = new LocalBackend(BackendFile);
        setup.LoginWithDeviceId("setup-device", createAccount: true, _ => { }, _ => throw new InvalidOperationException());
        setup.AddUsernamePassword(email, "pilot", password, () => { }, _ => throw new InvalidOperationException());
        Backend = new LocalBackend(BackendFile, isTester: true);
        PlayFabAPI.Client = Backend;
    }

    /// <summary>
    /// The two halves are stored in different places: the account as a plain preference, the
    /// password through the credential store. Call it before StartedService.
    /// </summary>
    protected static void StoreCredentials(string account, string password)
    {
        Preferences.SetString(PlayFabLoginService.KeyAccount, account);
        EngineLoop.Current.Credentials.Set(PlayFabLoginService.KeyPassword, password);
    }

    public override void Dispose()
    {
        // The journal is static and would otherwise go on collecting reports after this test has
        // ended.
        CrashReporter.Journal = null;
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }
}
