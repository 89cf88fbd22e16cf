/*
 * Steps through a list of pop-ups and tells an IZanPopUpSurface what to show. TryPopUpNext makes
 * the front entry Current, picks its buttons, removes it from the list and raises its stored
 * display counter. Close and negative taps end in DestroyView, which tries the next entry and
 * destroys the surface once the list is empty. Opening the banner or positive link leaves the
 * pop-up on screen.
 */
using Engine.Storage;
using ZanKit.Services.Web;
using ZanSDK.Runtime.Analytics;
using ZanSDK.Runtime.Utility;

namespace ZanSDK.Runtime.PopUp;

/// <summary>
/// The pop-ups of one view, shown one after another: each display is counted in the preferences and reported,
/// and closing the one on screen brings the next until none is left.
/// </summary>
public sealed class ZanPopUpQueue
{
    private const string ItemClose = "close";
    private const string ItemBanner = "banner";

    private readonly List<ZanPopUp> _cachePopUps;
    private readonly IZanPopUpSurface _surface;

    public ZanPopUpQueue(IEnumerable<ZanPopUp> popUps, IZanPopUpSurface surface)
    {
        // Copied into a list of its own, so removing shown entries does not alter the caller's
        // collection.
        _cachePopUps = [.. popUps];
        _surface = surface;
    }

    /// <summary>The pop-up on screen.</summary>
    public ZanPopUp? Current { get; private set; }

    public ZanPopUp.Button? NegativeButton { get; private set; }

    public ZanPopUp.Button? PositiveButton { get; private set; }

    public int Waiting => _cachePopUps.Count;

    public bool IsDestroyed { get; private set; }

    private string CurrentId => Current?.Id ?? "";

    /// <summary>Shows and counts the front pop-up; false when none is left.</summary>
    public bool TryPopUpNext(bool fromSetup)
    {
        if (_cachePopUps.Count == 0)
        {
            return false;
        }

        var popUp = _cachePopUps[0];
        // Shown before it is removed and counted: if the surface throws, the pop-up stays at the
        // front and its counter is unchanged.
        RefreshUiByModel(popUp);
        _cachePopUps.RemoveAt(0);
        if (!fromSetup)
        {
            _surface.PlayShowNext();
        }

        // The counter outlives the run, and ZanSDK.Eligible compares it with MaxShowTimes: with a
        // maximum of 3, the third display stores 3 and the pop-up is no longer eligible.
        var counterKey = Utils.PrefKeyPopUpViewById(popUp.Id);
        Preferences.SetInt(counterKey, Preferences.GetInt(counterKey) + 1);
        return true;
    }

    public void HandleClose()
    {
        // Logged before stepping on, because DestroyView may replace Current and the event would
        // then carry the next pop-up's id.
        ZanAnalytics.LogEventClickItem(CurrentId, ItemClose);
        DestroyView();
    }

    public void HandleBanner()
    {
        var href = Current?.ImgBanner?.ImageHref;
        if (string.IsNullOrWhiteSpace(href))
        {
            return;
        }

        ZanAnalytics.LogEventClickItem(CurrentId, ItemBanner);
        UrlOpener.Open(href);
    }

    public void HandlePositive()
    {
        if (PositiveButton is not { } positive)
        {
            DestroyView();
            return;
        }

        UrlOpener.Open(positive.OpenUrl);
        ZanAnalytics.LogEventClickItem(CurrentId, positive.StatsId);
    }

    public void HandleNegative()
    {
        if (NegativeButton is { } negative)
        {
            ZanAnalytics.LogEventClickItem(CurrentId, negative.StatsId);
        }

        DestroyView();
    }

    /// <summary>Steps to the next pop-up; only when none is left does the view go.</summary>
    public void DestroyView()
    {
        // With two pop-ups, the first close shows the second and returns here; the next one finds
        // the list empty and goes on to destroy the surface.
        if (IsDestroyed || TryPopUpNext(false))
        {
            return;
        }

        // Set before the surface is told, so a call that comes back here during the teardown
        // returns at once.
        IsDestroyed = true;
        _surface.Destroy();
    }

    private void RefreshUiByModel(ZanPopUp popUp)
    {
        // Set first, since the view event at the end takes its id from Current.
        Current = popUp;
        var buttons = popUp.Buttons ?? [];
        NegativeButton = FirstOfStyle(buttons, ZanPopUp.Button.EStyle.Negative);
        PositiveButton = FirstOfStyle(buttons, ZanPopUp.Button.EStyle.Positive);
        var banner = popUp.ImgBanner?.ImageSrc;
        // Blank banner links and body texts become null, which the surface reads as a hidden area,
        // while a missing title becomes empty text.
        _surface.Show(new ZanPopUpContent(
            popUp.Title ?? "",
            string.IsNullOrWhiteSpace(banner) ? null : banner,
            string.IsNullOrWhiteSpace(popUp.TextContext) ? null : popUp.TextContext,
            buttons.Exists(static button => button is not null),
            NegativeButton,
            PositiveButton));
        ZanAnalytics.LogEventViewPopUp(CurrentId);
    }

    private static ZanPopUp.Button? FirstOfStyle(List<ZanPopUp.Button?> buttons, ZanPopUp.Button.EStyle style)
    {
        // Null entries are skipped, and the first match in document order wins when several
        // buttons share a style.
        foreach (var button in buttons)
        {
            if (button is not null && button.Style == style)
            {
                return button;
            }
        }

        return null;
    }
}
