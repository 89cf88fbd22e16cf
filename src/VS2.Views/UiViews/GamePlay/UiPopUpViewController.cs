using VS2.Feature.Context;
using VS2.Feature.Daily;
using VS2.Feature.Offline;
using VS2.Feature.Ui;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Daily;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.Offline;
using VS2.Views.UiViews.Privacy;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Core;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// Shows the pop-ups that open by themselves one at a time. Each request is kept as a factory that creates its
/// pop-up only when its turn comes, so the pop-up reads the game as it is then; the next one comes out in the first
/// frame after the previous one is gone; a factory that finds nothing to show any more gives none and the next one
/// has its turn. Pop-ups the player opens do not pass through here and do not hold it back.
/// </summary>
public sealed class UiPopUpViewController : ZanView
{
    private readonly List<Func<ZanUiPopView?>> _popRequests = [];
    private ZanUiPopView? _curPopView;
    private Game? _game;

    /// <summary>True when no automatic pop-up is waiting or open; the tutorial waits for it before its first step.</summary>
    public static bool IsAutoPopViewEmpty => ZanRun.Get<QueueState>().IsEmpty;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Listen<EventPopupRewardAmountView>(game, e => AddPopRequest(() =>
        {
            var view = CreateInstance<UiRewardsAmountPopupView>();
            view.SetupView(game, e.Title, e.Param);
            return view;
        }, asFirst: true));
        Listen<EventUiPopupMaxLvTips>(game, _ => AddPopRequest(static () => CreateInstance<UiMaxLvTipsPopView>(), asFirst: false));
        Listen<EventPopupOfflineView>(game, _ => AddPopRequest(() => UiOfflinePopupView.Create(game), asFirst: true));
        Listen<EventPopupDailyRewardView>(game, _ => AddPopRequest(() => UiDailyRewardPopupView.Create(game), asFirst: false));
        Listen<EventUiPopupBeginnerPackView>(game, _ => AddPopRequest(() => UiShopBeginnerPackPopView.Create(game), asFirst: false));
    }

    /// <summary>Queues a pop-up: at the front when <paramref name="asFirst"/> is set, else after the others; a factory may give none.</summary>
    public void AddPopRequest(Func<ZanUiPopView?> factory, bool asFirst)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (asFirst)
        {
            _popRequests.Insert(0, factory);
        }
        else
        {
            _popRequests.Add(factory);
        }
    }

    /// <summary>Once a frame: the flag first, so it is already false in the frame that creates a waiting pop-up.</summary>
    public void UpdatePopRequest()
    {
        if (_game is null)
        {
            return;
        }

        var shownGone = _curPopView is null || _curPopView.IsDestroyed;
        ZanRun.Get<QueueState>().IsEmpty = _popRequests.Count == 0 && shownGone;
        // A pop-up of its own would come up under the tutorial's step; it waits for the step to go.
        if (_popRequests.Count == 0 || !shownGone || UiTutorialCanvas.HoldsScreen)
        {
            return;
        }

        _curPopView = null;
        while (_curPopView is null && _popRequests.Count > 0)
        {
            var factory = _popRequests[0];
            _popRequests.RemoveAt(0);
            _curPopView = factory();
        }

        if (_curPopView is not null)
        {
            ZanScene.CurrentScene?.PopOutView(_curPopView);
        }
    }

    protected override void Update()
    {
        base.Update();
        UpdatePopRequest();
    }

    // Process-wide: a queue that is destroyed leaves the flag as it was.
    private sealed class QueueState
    {
        public bool IsEmpty = true;
    }
}
