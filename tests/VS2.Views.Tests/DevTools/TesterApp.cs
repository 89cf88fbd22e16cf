using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.GameServices.Backend;
using VS2.Shell;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.Archive;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.DevTools;

/// <summary>
/// The whole program headless for a player the local backend reports as a tester (or not): consent given before,
/// started up to the gameplay scene, driven by taps.
/// </summary>
public class TesterApp : ViewDriver, IDisposable
{
    private static readonly TimeSpan StartUpLimit = TimeSpan.FromSeconds(30);

    private readonly string _folder;

    public TesterApp(bool isTester = true)
        : this(Directory.CreateTempSubdirectory("dev-tools-").FullName, new MemoryPreferenceStore(), isTester)
    {
    }

    private TesterApp(string folder, IPreferenceStore preferences, bool isTester)
        : base(new HeadlessHost(preferences, folder))
    {
        ZanRun.StartNew();
        _folder = folder;
        Preferences = preferences;
        ShellScenes.Register(new ShellPlatform
        {
            Backend = new LocalBackend(Path.Combine(folder, "backend.json"), isTester),
            AdNetwork = () => new SimulatedAdNetwork(new SimulatedAdOptions(), new Random(5), work => work()),
            Store = () => new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(Path.Combine(folder, "store.json"))),
        });
        Preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        SceneManager.LoadScene(0);
        Game = StepUntilPlaying();
    }

    public IPreferenceStore Preferences { get; }

    /// <summary>The game the gameplay scene plays now.</summary>
    public Game Game { get; private set; }

    public static IArchiveService Archives => ZanServices.ArchiveService!;

    /// <summary>Steps until the gameplay scene plays a game other than the one it played; that game becomes <see cref="Game"/>.</summary>
    public Game StepUntilPlaying()
    {
        Game? game = null;
        var previous = Game;
        StepUntil(
            () =>
            {
                game = (ZanScene.CurrentScene as GamePlayScene)?.Game;
                return game is not null && game != previous;
            },
            "The gameplay scene with a new game",
            StartUpLimit);
        Game = game!;
        return Game;
    }

    /// <summary>Steps until the current scene is a T, then once more so it has started.</summary>
    public T StepUntilScene<T>()
        where T : ZanScene
    {
        StepUntil(() => ZanScene.CurrentScene is T, typeof(T).Name, StartUpLimit);
        Step();
        return (T)ZanScene.CurrentScene!;
    }

    public static List<IGameArchiveMeta> Metas() => Archives.LoadMetas("_default_player_id_").GetAwaiter().GetResult();

    /// <summary>The stored save of a slot as its JSON data.</summary>
    public static JsonArchive Slot(string id) => (JsonArchive)Archives.LoadArchive("_default_player_id_", id).GetAwaiter().GetResult();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Host.Dispose();
        ZanRun.StartNew();
        Directory.Delete(_folder, recursive: true);
    }
}
