using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The starter pack at the top of the gems page, with its price and the time left; it goes once the pack can no longer be bought.</summary>
public sealed partial class UiIAPBeginPackBanner : ZanView
{
    private const float RefreshInterval = 1f;

    private PollClock _poll = null!;
    private Game? _game;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public Text TextLeftTime { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    public SDShop? Info { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Info = SDShop.GetBeginnerPack();
        ListenLanguageChanged();
        OnLanguageChanged();
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        if (Info is null || !_game.CouldBuyBeginPack)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        TextIapPrice.Value = Info.FinalDisplayPrice;
        TextLeftTime.Value = Utils.SafeFormat("FORMAT_SHOP_OFFER_ENDS".L(), Utils.FormatCd(_game.BeginPackLeftTime.LeftValue));
    }

    protected override void OnLanguageChanged()
    {
        if (Info is not null)
        {
            TextName.Value = Info.Name;
        }

        RefreshDisplay();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        BtnBuy.OnClick.AddListener(Open);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }

    private void Open()
    {
        if (_game is { } game && !game.BeginPackLeftTime.IsFinished)
        {
            ShopOpen.PopOut<UiShopBeginnerPackPopView>(v => v.SetupView(game));
        }
    }
}
