/*
 * Takes its whole layout from DevCellFrame, naming only the component type.
 */
using ZanKit.Views;

namespace VS2.DevTools;

public sealed partial class DebugRListCell : IViewTemplate<DebugRListCell>
{
    public static DebugRListCell BuildTemplate() => DevCellFrame.Build<DebugRListCell>(nameof(DebugRListCell));
}
