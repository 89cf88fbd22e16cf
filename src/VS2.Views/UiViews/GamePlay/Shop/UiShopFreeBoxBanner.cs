/*
 * Shows how many free crates wait and lets the player claim one. SetupView stores the game and the
 * crate's row, and RefreshDisplay, polled from Update, reads the waiting count and the timer from
 * the game. Claim only emits a CommandShopBoxBuy; the rewards come back in an
 * EventShopBoxBoughtSuccess, and OnBoxBought reveals them. A language change rewrites the title
 * and the status.
 */
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.Rewards;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The free crate at the top of the crates section: what it holds, how many wait and when the next one comes. A tap
/// claims one at once and opens it; while none waits the button rests and says the next one is being prepared.
/// </summary>
public sealed partial class UiShopFreeBoxBanner : ZanView
{
    /// <summary>
    /// Short enough for the countdown text to keep pace with its timer.
    /// </summary>
    private const float RefreshInterval = 0.2f;

    private PollClock _poll = null!;
    private Game? _game;
    /// <summary>
    /// The waiting count at the last refresh, or -1 before the first one; it lets RefreshDisplay
    /// touch the badge only when the count changes.
    /// </summary>
    private int _badgeShown = -1;

    [TemplateRef] public Text TextTitle { get; set; } = null!;

    [TemplateRef] public UiLootBoxInfo BoxInfo { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupFreeCd { get; set; } = null!;

    [TemplateRef] public Text TextCd { get; set; } = null!;

    [TemplateRef] public Text TextStatus { get; set; } = null!;

    [TemplateRef] public Button BtnFree { get; set; } = null!;

    public SDShop? Info { get; private set; }

    /// <summary>Shows the free crate of <paramref name="row"/>; none hides the banner.</summary>
    public void SetupView(Game game, SDShop? row)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Info = row;
        SceneObject.SetActive(row is not null);
        if (row is null)
        {
            return;
        }

        BoxInfo.SetupView(true, row.LootBox, [], -1, -1, -1, -1);
        RefreshTitle();
        // Comes after the return above, so a call without a crate does not subscribe.
        Listen<EventShopBoxBoughtSuccess>(game, OnBoxBought);
        ListenLanguageChanged();
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is null || Info is null)
        {
            return;
        }

        var waiting = _game.ShopBoxFreeTimes;
        // Without a running timer the countdown text is emptied rather than left at its last
        // value.
        TextCd.Value = _game.ShopBoxFreeProgress is { } timer ? Utils.FormatCd(timer.LeftValue) : "";
        TextStatus.Value = (waiting > 0 ? "TEXT_CLAIM" : "TEXT_PREPARING").L();
        BtnFree.Interactable = waiting > 0;
        // The countdown hides only once the stock is full, so it can stand beside a usable claim
        // button while some crates wait.
        GoGroupFreeCd.SetActive(waiting < Global.SHOP_FREE_BOX_MAX_COUNT);
        // Traced from the start: -1 to 2 adds a badge of 2, 2 to 2 does nothing, 2 to 1 adds a
        // badge of 1, 1 to 0 removes it, and 0 to 0 does nothing.
        if (waiting > 0)
        {
            if (_badgeShown != waiting)
            {
                UiBadge.AddBadgeFreeBoxAmount(BtnFree.Transform, waiting);
            }
        }
        else if (_badgeShown > 0)
        {
            UiBadge.RemoveBadge(BtnFree.Transform, true);
        }

        _badgeShown = waiting;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Also runs when the banner is enabled before SetupView; RefreshTitle then finds no row
        // and leaves the text alone.
        RefreshTitle();
    }

    protected override void OnLanguageChanged()
    {
        RefreshTitle();
        RefreshDisplay();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        GetComponent<Button>()?.OnClick.AddListener(Claim);
        BtnFree.OnClick.AddListener(Claim);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }

    private void RefreshTitle()
    {
        if (Info is not null)
        {
            // The loot box's name wins; the shop row's own name is used when there is no loot box
            // or it has no name.
            TextTitle.Value = Info.LootBox?.Name ?? Info.Name;
        }
    }

    private void Claim()
    {
        // The waiting count is checked here too, because RefreshDisplay disables only BtnFree
        // while the button on the banner's root also leads here.
        if (_game is { } game && Info is { } row && game.ShopBoxFreeTimes > 0 && SDShop.JudgeResEnough(game, row))
        {
            game.EmitEvent(new CommandShopBoxBuy(row));
        }
    }

    private void OnBoxBought(EventShopBoxBoughtSuccess e)
    {
        // The event names the crate that was bought; comparing ids keeps this banner from
        // revealing the rewards of another crate.
        if (_game is { } game && Info is { } row && e.Shop.Id == row.Id)
        {
            ShopOpen.Reveal(game, e.Rewards, true, e.Shop.LootBox);
        }
    }
}
