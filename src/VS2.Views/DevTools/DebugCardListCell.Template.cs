/*
 * Takes its whole layout from DevCellFrame, adding nothing of its own.
 */
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugCardListCell : IViewTemplate<DebugCardListCell>
{
    public static DebugCardListCell BuildTemplate() => DevCellFrame.Build<DebugCardListCell>(nameof(DebugCardListCell));
}
