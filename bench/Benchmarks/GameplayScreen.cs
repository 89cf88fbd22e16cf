using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using VS2.Shell;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace Benchmarks;

/// <summary>
/// The gameplay screen reached headless by the real start-up (consent given before, a new game, the local
/// platform), at the window's size; disposing it ends the run and removes its data folder.
/// </summary>
internal sealed class GameplayScreen : IDisposable
{
    private readonly string _folder;
    private readonly AdCallbackThread _adThread = new();

    public GameplayScreen(string name)
    {
        _folder = Directory.CreateTempSubdirectory(name + "-").FullName;
        ZanRun.StartNew();
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        Host = new HeadlessHost(preferences, _folder, width: 540, height: 960);
        ShellScenes.Register(ShellPlatform.Local(_folder, isTester: false, _adThread));
        SceneManager.LoadScene(0);
        Host.StepUntil(() => (ZanScene.CurrentScene as GamePlayScene)?.Game is not null, TimeSpan.FromSeconds(60));
        Scene = (GamePlayScene)ZanScene.CurrentScene!;
    }

    public HeadlessHost Host { get; }

    public GamePlayScene Scene { get; }

    public VS2.Feature.Context.Game Game => Scene.Game!;

    public void Dispose()
    {
        Host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
