using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A banner for one store offer that finds its row itself: its name (rewritten with the language), its store price
/// and its state refreshed every second, and its buy button opening the offer.
/// </summary>
public abstract class UiShopOfferBanner : ZanView
{
    private const float RefreshInterval = 1f;

    private PollClock _poll = null!;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public Text TextIapPrice { get; set; } = null!;

    [TemplateRef] public Button BtnBuy { get; set; } = null!;

    public SDShop? Info { get; private set; }

    protected Game? Game { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
        Info = FindRow();
        ListenLanguageChanged();
        OnLanguageChanged();
    }

    /// <summary>Writes the state; the store's price can arrive late.</summary>
    public virtual void RefreshDisplay()
    {
        if (Info is not null)
        {
            TextIapPrice.Value = Info.FinalDisplayPrice;
        }
    }

    protected abstract SDShop? FindRow();

    protected abstract void Open(Game game);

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
        BtnBuy.OnClick.AddListener(() =>
        {
            if (Game is not null)
            {
                Open(Game);
            }
        });
    }

    protected override void Update()
    {
        base.Update();
        if (Game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
        }
    }
}
