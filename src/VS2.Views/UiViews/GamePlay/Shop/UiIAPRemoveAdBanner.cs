using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>The remove-ads offer at the top of the supplies page: its price while not owned, the owned mark once it is.</summary>
public sealed partial class UiIAPRemoveAdBanner : ZanView
{
    private const float RefreshInterval = 1f;

    private PollClock _poll = null!;
    private Game? _game;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public Text TextDesc { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    [TemplateRef] public SceneObject GoOwned { get; set; } = null!;

    public SDShop? Info { get; private set; }

    /// <summary>Shows the remove-ads row; without one the banner is hidden.</summary>
    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Info = SDShop.GetRemoveAd();
        SceneObject.SetActive(Info is not null);
        ListenLanguageChanged();
        OnLanguageChanged();
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_game is null || Info is null)
        {
            return;
        }

        // The store's price can arrive late; the texts only change with the language.
        TextIapPrice.Value = Info.FinalDisplayPrice;
        BtnBuy.SceneObject.SetActive(!_game.OwnedRemoveAd);
        GoOwned.SetActive(_game.OwnedRemoveAd);
    }

    protected override void OnLanguageChanged()
    {
        if (Info is not null)
        {
            TextName.Value = Info.Name;
            TextDesc.Value = Info.Desc;
        }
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
        if (_game is { OwnedRemoveAd: false } game)
        {
            ShopOpen.PopOut<UiShopRemoveAdPopView>(v => v.SetupView(game));
        }
    }
}
