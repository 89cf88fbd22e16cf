using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface: for now it sets up the heads-up display and the flying icons and shows the
/// display.
/// </summary>
public sealed partial class UiController : ZanView
{
    [TemplateRef]
    public UiHud UiHud { get; set; } = null!;

    [TemplateRef]
    public UiResFlyingCanvas UiResFlyingCanvas { get; set; } = null!;

    public void SetupView(Game game, ZanScene scene)
    {
        UiHud.SetupView(game);
        UiResFlyingCanvas.SetupView(game);
        UiHud.PlayAni(EAniName.Show, null);
    }

    /// <summary>Offers the offline earnings when there is something to claim (the pop-up comes with the reward views).</summary>
    public void HandleOfflineData(bool fromResume)
    {
    }
}
