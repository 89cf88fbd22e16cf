using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// One real-money purchase of a pop-up: the busy indicator goes up before the command, so a refusal answered at
/// once still finds it, and only the answer for the row this flow is waiting for ends it. A tap while one waits
/// is ignored; a second answer, or the answer of another pop-up's row, finds nothing waiting. A purchase the store
/// keeps pending takes the indicator down after a while and says so; it is still granted when it completes.
/// </summary>
public sealed class StorePurchaseFlow
{
    public const float PendingPatience = 60f;

    private SDShop? _waiting;
    private float _waited;
    private bool _indicatorUp;

    /// <summary>A purchase of this flow waits for the store.</summary>
    public bool IsBusy => _waiting is not null;

    /// <summary>Starts buying <paramref name="row"/>; false while another purchase of this flow waits.</summary>
    public bool Buy(Game game, SDShop row)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(row);
        if (IsBusy)
        {
            return false;
        }

        _waiting = row;
        _waited = 0f;
        _indicatorUp = true;
        UiIndicator.Show();
        game.PostCommand(new CommandPurchase(row));
        return true;
    }

    /// <summary>True when <paramref name="e"/> answers the waiting purchase, which then ends.</summary>
    public bool TakeSuccess(EventPurchaseSuccess e) => Take(e.Param);

    /// <summary>True when <paramref name="e"/> answers the waiting purchase: it ends and the failure alert opens.</summary>
    public bool TakeFailure(EventPurchaseFailed e)
    {
        if (!Take(e.Param))
        {
            return false;
        }

        ShowFailedAlert();
        return true;
    }

    /// <summary>Called every frame by the owner: a purchase left pending stops blocking the screen.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        if (!_indicatorUp)
        {
            return;
        }

        _waited += unscaledDeltaTime;
        if (_waited >= PendingPatience)
        {
            HideIndicator();
            UiToast.Show("TEXT_SHOP_PURCHASE_PENDING".L());
        }
    }

    /// <summary>The alert of a purchase that did not go through: nothing was charged; whom to write to.</summary>
    public static void ShowFailedAlert() =>
        UiAlertPopupView.Popup("POP_TITLE_IAP_FAILED".L(), Utils.SafeFormat("FORMAT_DESC_CONTACT".L(), Global.CONTACT_EMAIL_MORVEL));

    /// <summary>The owner goes away: its indicator must not stay up for an answer nobody waits for.</summary>
    public void Abandon()
    {
        _waiting = null;
        HideIndicator();
    }

    private bool Take(SDShop row)
    {
        if (_waiting is null || _waiting.Id != row.Id)
        {
            return false;
        }

        _waiting = null;
        HideIndicator();
        return true;
    }

    private void HideIndicator()
    {
        if (_indicatorUp)
        {
            _indicatorUp = false;
            UiIndicator.Hide();
        }
    }
}
