using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Views.UiViews.Common;

/// <summary>Asks the automatic pop-up queue to show the reward-amount pop-up with these rewards under this title.</summary>
public sealed class EventPopupRewardAmountView(string title, IReadOnlyList<SNU> rewards) : ZanP1Event<IReadOnlyList<SNU>>(rewards)
{
    public string Title { get; } = title;
}
