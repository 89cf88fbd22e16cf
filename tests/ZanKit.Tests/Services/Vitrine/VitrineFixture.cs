/*
 * Gives the promotion tests a controlled environment by replacing the static HTTP client, link
 * launcher and random source, and restoring them on disposal. Derived tests register routes on
 * Http, obtain a service from StartedService or LoadedService, and use Pump to step the host until
 * asynchronous work is done. NewRun imitates a restart that keeps the preferences.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using ZanKit.Libs.Net;
using ZanKit.Services;
using ZanKit.Services.Vitrine;
using ZanKit.Services.Web;
using ZanKit.Tests.Support;
using ZanKit.Utils;

namespace ZanKit.Tests.Services.Vitrine;

/// <summary>
/// Runs of the program over kept preferences, with scripted HTTP, clock and random draws, a recording
/// statistics service, link launcher and promotion button.
/// </summary>
public abstract class VitrineFixture : IsolatedServices
{
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the statics as they were
    /// before the replacement.
    /// </summary>
    private readonly IZanHttpClient _previousHttp = ZanHttp.Default;
    private readonly IUrlLauncher _previousLauncher = UrlOpener.Launcher;
    private readonly IRandomSource _previousRandom = ZanRandom.Source;
    private HeadlessHost _host;

    protected VitrineFixture()
    {
        ZanHttp.Default = Http;
        UrlOpener.Launcher = Launcher;
        // Fixed draws of 0.5 make derived values repeatable, such as random=500 in the feed link.
        ZanRandom.Source = new ScriptedRandom().Unit(0.5f, 0.5f, 0.5f, 0.5f);
        _host = new HeadlessHost(Prefs);
        ZanServices.StatService = Stat;
    }

    protected MemoryPreferenceStore Prefs { get; } = new();

    protected ScriptedHttp Http { get; } = new();

    protected RecordingStat Stat { get; private set; } = new();

    protected LinkRecorder Launcher { get; } = new();

    /// <summary>
    /// The service reads this through a lambda, so changing it also moves the clock of a service
    /// that has already started.
    /// </summary>
    protected DateTime Now { get; set; } = new(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);

    protected HeadlessHost Host => _host;

    /// <summary>
    /// Prefs, Http, Launcher and Now carry over, while Stat is a new recorder, so a reference taken
    /// earlier no longer receives events. The old host goes before the new one opens on the same
    /// store.
    /// </summary>
    protected void NewRun()
    {
        _host.Dispose();
        _host = new HeadlessHost(Prefs);
        Stat = new RecordingStat();
        ZanServices.StatService = Stat;
        ZanRandom.Source = new ScriptedRandom().Unit(0.5f, 0.5f);
    }

    /// <summary>Steps frames until the task has finished (bounded in wall time) and rethrows its failure.</summary>
    protected void Pump(Task task)
    {
        // The limit uses real time rather than Now, which stands still unless a test moves it.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!task.IsCompleted)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("The task did not finish");
            }

            // Work that waits for a frame can only continue when the host steps; the yield then
            // lets other threads run.
            _host.Step();
            Thread.Yield();
        }

        // GetResult rethrows the task's own exception, where Wait would wrap it in an
        // AggregateException.
        task.GetAwaiter().GetResult();
    }

    protected VitrineService StartedService()
    {
        var service = new VitrineService(utcNow: () => Now);
        Pump(service.Start());
        return service;
    }

    protected VitrineService LoadedService(string feed, int status = 200)
    {
        // The route must exist before LoadData sends its request. A failing status still returns a
        // service, because the load itself does not throw.
        Http.Route("/v2", status, feed);
        var service = StartedService();
        Pump(service.LoadData("3"));
        return service;
    }

    protected override void Dispose(bool disposing)
    {
        // The host shuts down while the scripted services are still in place; only then do the
        // previous ones return.
        _host.Dispose();
        ZanHttp.Default = _previousHttp;
        UrlOpener.Launcher = _previousLauncher;
        ZanRandom.Source = _previousRandom;
        base.Dispose(disposing);
    }

    /// <summary>
    /// Blank arguments give links derived from the id, so two apps never share an icon or store
    /// page by accident.
    /// </summary>
    protected static string App(int id, string icon = "", string store = "") =>
        $"{{\"id\":{id},\"name\":\"App {id}\",\"desc\":\"d\",\"store_url\":\"{(store == "" ? $"https://store.example/{id}" : store)}\",\"img_url\":{{\"fixed_icon\":\"{(icon == "" ? $"http://127.0.0.1/icon{id}.png" : icon)}\"}}}}";

    /// <summary>
    /// The first argument is a comma-separated run of App results and the second a list of ids such
    /// as "1,2". No other section is written.
    /// </summary>
    protected static string Feed(string apps, string fixedIcons, int maxShow = 2, int maxClick = 1) =>
        $"{{\"apps\":[{apps}],\"fixed_icon\":{{\"items\":[{fixedIcons}],\"config\":{{\"max_show_times\":{maxShow},\"max_click_times\":{maxClick}}}}}}}";

    protected sealed class LinkRecorder : IUrlLauncher
    {
        public List<string> Opened { get; } = [];

        public void Launch(Uri link) => Opened.Add(link.AbsoluteUri);
    }

    protected sealed class RecordingButton : IVitrineButton
    {
        public bool Usable { get; private set; }

        public Texture? Icon { get; private set; }

        /// <summary>
        /// Keeps the order of calls, which the two properties alone would lose.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void SetUsable(bool usable)
        {
            Usable = usable;
            Calls.Add(usable ? "usable" : "hidden");
        }

        public void ShowIcon(Texture icon)
        {
            Icon = icon;
            Calls.Add("icon:" + icon.Name);
        }
    }
}
