using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using VS2.DevTools;
using VS2.Infos;
using VS2.Shell;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace Benchmarks;

/// <summary>
/// The gameplay screen reached headless by the real start-up, with consent given, in a data folder of the caller's;
/// unless asked otherwise, the new game's tutorial is taken as done, so a benchmark measures the screen it opens.
/// The preferences (where the save goes) are kept in memory unless a store is given.
/// </summary>
internal static class GameplayStart
{
    public static (HeadlessHost Host, GamePlayScene Scene) Run(string folder, AdCallbackThread adThread, bool skipTutorial = true, IPreferenceStore? preferences = null)
    {
        ZanRun.StartNew();
        preferences ??= new MemoryPreferenceStore();
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        var host = new HeadlessHost(preferences, folder, width: 540, height: 960);
        ShellScenes.Register(ShellPlatform.Local(folder, isTester: false, adThread));
        SceneManager.LoadScene(0);
        host.StepUntil(() => (ZanScene.CurrentScene as GamePlayScene)?.Game is not null, TimeSpan.FromSeconds(60));
        var scene = (GamePlayScene)ZanScene.CurrentScene!;
        if (skipTutorial)
        {
            new GameDeveloper(scene.Game!).CompleteTutorialThrough(SDTutorial.tut_ship_detail_upgrade_4);
            host.Steps(30);
        }

        return (host, scene);
    }
}
