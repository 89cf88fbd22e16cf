using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// The one-time starter pack of gems, on a timer. It sells only while the pack can still be bought, and only the
/// answer for its own purchase flies the gems and closes it.
/// </summary>
public sealed partial class UiShopBeginnerPackPopView : UiBasePopView
{
    private const float RefreshInterval = 1f;

    private readonly StorePurchaseFlow _purchase = new();
    private PollClock _poll = null!;
    private Game? _game;
    private SDShop.EType _shopType;

    [TemplateRef] public SceneObject TransFlyStart { get; set; } = null!;

    [TemplateRef] public Text TextLeftTime { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    public SDShop? Shop { get; private set; }

    /// <summary>The planet levels at which the pack offers itself, from the tuning; entries that are not numbers are skipped.</summary>
    public static IReadOnlyList<int> AutoPopLvs => ZanRun.Get<AutoPopLevels>().Levels;

    public static bool ShouldAutoPop(Game game, int level)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.CouldBuyBeginPack && AutoPopLvs.Contains(level);
    }

    /// <summary>The offer set up, or none once the pack can no longer be bought (as when its turn in the queue comes late).</summary>
    public static UiShopBeginnerPackPopView? Create(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!game.CouldBuyBeginPack)
        {
            return null;
        }

        var view = CreateInstance<UiShopBeginnerPackPopView>();
        view.SetupView(game);
        return view;
    }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Shop = SDShop.GetBeginnerPack();
        _shopType = Shop is not null && Enum.TryParse<SDShop.EType>(Shop.Type, out var type) ? type : SDShop.EType.None;
        TextIapPrice.Value = Shop?.FinalDisplayPrice ?? "";
        ListenLanguageChanged();
        RefreshTexts();
        Listen<EventPurchaseSuccess>(game, OnPurchased);
        Listen<EventPurchaseFailed>(game, e => _purchase.TakeFailure(e));
    }

    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        TextLeftTime.Value = Utils.SafeFormat("FORMAT_SHOP_OFFER_ENDS".L(), Utils.FormatCd(_game.BeginPackLeftTime.LeftValue));
        BtnBuy.Interactable = _game.CouldBuyBeginPack;
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnBuy.OnClick.AddListener(Buy);
    }

    protected override void Update()
    {
        base.Update();
        _purchase.Tick(Engine.Time.UnscaledDeltaTime);
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }

    protected override void OnDestroy()
    {
        _purchase.Abandon();
        base.OnDestroy();
    }

    private void RefreshTexts()
    {
        TextTitle!.Value = Shop?.Name ?? "";
        TextDesc.Value = Shop?.Desc ?? "";
        RefreshDisplay();
    }

    private void Buy()
    {
        AudioManager.PlaySfxButtonClick();
        // Checked at the tap: the pack may have been bought or run out since the pop-up opened.
        if (_game is { CouldBuyBeginPack: true } game && Shop is { } row && _shopType == SDShop.EType.BeginnerPack)
        {
            _purchase.Buy(game, row);
        }
    }

    private void OnPurchased(EventPurchaseSuccess e)
    {
        if (_purchase.TakeSuccess(e) && SDR.Get("hc") is { } gem)
        {
            _game!.EmitEvent(new EventUiCollectHudResWithPos(gem, TransFlyStart.Transform.Position, e.Param.Count));
            Invoke(DestroyView, 0f);
        }
    }

    // Read once a run from the tuning as it is then.
    private sealed class AutoPopLevels
    {
        public AutoPopLevels()
        {
            foreach (var part in Global.IAP_BEGINNER_PACK_AUTO_POP_LV.Split(','))
            {
                if (int.TryParse(part.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level))
                {
                    Levels.Add(level);
                }
            }
        }

        public List<int> Levels { get; } = [];
    }
}
