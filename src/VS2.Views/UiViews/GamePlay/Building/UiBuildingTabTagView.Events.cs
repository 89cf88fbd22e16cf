using System.Numerics;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingTabTagView
{
    /// <summary>On the tag's bus: the tag was switched on.</summary>
    public sealed class EventTagSelected(SDFactory factory) : ZanViewDataEvent<SDFactory>(factory);

    /// <summary>On the tag's bus: the locked tag was tapped; <see cref="Pos"/> is the tag's point on the interface.</summary>
    public sealed class EventBtnLockedClicked(Vector3 pos, string unlockInfo) : ZanViewEvent
    {
        public Vector3 Pos { get; } = pos;

        public string UnlockInfo { get; } = unlockInfo;
    }
}
