using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiController
{
    /// <summary>Raised on the game's bus after every status change: whether the main interface is now shown.</summary>
    public sealed class EventMainUiActiveChanged(bool data) : ZanViewDataEvent<bool>(data);
}
