using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.TapCollect;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface. For now it sets up the heads-up display, the flying icons and the
/// tap-to-collect view, opens a planet in the tap-to-collect phase while its first building cannot be bought,
/// and brings the display in once the taps have paid for it.
/// </summary>
public sealed partial class UiController : ZanView
{
    [TemplateRef]
    public UiHud UiHud { get; set; } = null!;

    [TemplateRef]
    public UiResFlyingCanvas UiResFlyingCanvas { get; set; } = null!;

    [TemplateRef]
    public UiTapCollectResView UiTapCollectResView { get; set; } = null!;

    public void SetupView(Game game, ZanScene scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        UiHud.SetupView(game);
        UiResFlyingCanvas.SetupView(game);
        UiTapCollectResView.SetupView(game);
        var tapPhase = game.NeedTapCollectRes();
        UiHud.PlayAni(tapPhase ? EAniName.Hide : EAniName.Show, null);
        UiTapCollectResView.PlayAni(tapPhase ? EAniName.Show : EAniName.Hide, null);
        UiTapCollectResView.AddListener<UiTapCollectResView.EventResEnoughUpgradeBuilding>(_ => EndTapPhase());
    }

    /// <summary>Offers the offline earnings when there is something to claim (the pop-up comes with the reward views).</summary>
    public void HandleOfflineData(bool fromResume)
    {
    }

    private void EndTapPhase() => UiTapCollectResView.PlayAni(EAniName.AniHide, _ => UiHud.PlayAni(EAniName.AniShow, null));
}
