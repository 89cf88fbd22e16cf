using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>The celebration of a card upgrade: the card's frame flares, the word of the upgrade rises, and the buffs take their new values.</summary>
public sealed partial class UiCardUpgradeAniView : UiUpgradeAniView;
