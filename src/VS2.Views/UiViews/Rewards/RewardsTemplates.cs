using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

/// <summary>The templates of the reward reveal.</summary>
public static class RewardsTemplates
{
    public static void Register() => ViewTemplates.Register<UiClaimRewardPopView>();
}
