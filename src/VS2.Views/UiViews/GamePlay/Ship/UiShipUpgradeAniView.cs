using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>The celebration of a ship upgrade: a glow bursts around the ship's picture while the growing buff lifts its new value.</summary>
public sealed partial class UiShipUpgradeAniView : UiUpgradeAniView;
