/*
 * Prepares the process-wide services, templates and current scene that view benchmarks rely on,
 * then hands over a running host which the caller must dispose.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Shell;
using VS2.Views.UiViews;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace Benchmarks;

/// <summary>The window's screen headless for the views' benchmarks: a new run, the shipped texts, every template and a scene with the game's canvases.</summary>
internal static class ViewScreen
{
    public static HeadlessHost Open()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        ZanRun.StartNew();
        var assets = new ZanAssetsService(host.Loop.DataPath);
        ZanServices.AssetsService = assets;
        // Blocks until the assets have started, as the texts table is read from them just below.
        assets.Start().GetAwaiter().GetResult();
        var localization = new ZanLocalizationService();
        localization.AddContent(assets.LoadTsvText("texts"));
        localization.Start().GetAwaiter().GetResult();
        ZanServices.LocalizationService = localization;
        GameTemplates.Register();
        using (host.Loop.Build())
        {
            // The scene goes under the main canvas inside the build scope, and one frame then runs
            // before the caller adds views.
            var layout = SceneLayout.Build();
            _ = new SceneObject("Scene", layout.Main.SceneObject, new RectTransform()).AddComponent<BenchScene>();
        }

        host.Step();
        return host;
    }

    private sealed class BenchScene : ZanScene;
}
