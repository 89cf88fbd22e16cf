/*
 * Drives one building's row, at two rates. RefreshUiDisplay runs on setup, upgrade, prestige and
 * language change: it chooses the state group and writes the texts tied to that state.
 * UpdateProgress runs every frame and refreshes what moves, using the groups' active flags to
 * decide what to update. The _shown fields remember the last displayed values, so that a text is
 * rewritten only when its value changes. Taps do not change the building here; they emit commands
 * through the game, and an upgrade comes back as an EventBuildingUpgraded.
 */
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// One building of a region's list, in one of three states: locked until its planet level (with that level), at
/// level 0 with its unlock price, or built with its cycle, its way to the next boost and its upgrade button by the
/// chosen multiplier. Bubbles over its icon collect its output and its science.
/// </summary>
public sealed partial class UiBuildingListCellView : ZanView
{
    private const string KeyUnlockLv = "FORMAT_UNLOCK_LV";
    private const string KeyLvInfo = "FORMAT_LV_INFO";
    private const string KeyAddLv = "FORMAT_ADD_LV_IN_BTN";
    /// <summary>
    /// Also used by the template half, so the bubble's icon and the collected resource stay the
    /// same.
    /// </summary>
    private const string SciKey = "sci";

    /// <summary>
    /// Output lists for GetUpgradePrice, kept and refilled so that the per-frame price reads need
    /// no new list each time.
    /// </summary>
    private readonly UnitList _price = new();
    private readonly UnitList _unlockPrice = new();
    private Game? _game;
    /// <summary>
    /// The player's stock of the unlock price's resource. It is replaced together with the key
    /// below, so that the bar never divides one resource by the price of another.
    /// </summary>
    private SNU? _unlockHolding;
    private string? _unlockHoldingKey;
    /// <summary>
    /// No real level is -1, so the first refresh always writes the text.
    /// </summary>
    private int _shownUpgradeLv = -1;
    /// <summary>
    /// NaN is unequal to every number, so the first cost is written even when it is 0.
    /// </summary>
    private double _shownUpgradeCost = double.NaN;
    private int _shownBoostLevel = -1;
    private int _shownNextBoostLevel = -1;
    private int _shownSci = -1;
    /// <summary>
    /// Compared by reference, not by content; null forces the next countdown to be written.
    /// </summary>
    private string? _shownCd;

    [TemplateRef] public Image ImgIcon { get; set; } = null!;

    [TemplateRef] public Text TextName { get; set; } = null!;

    [TemplateRef] public UiBuildingCellBriefCardView CardInfo0 { get; set; } = null!;

    [TemplateRef] public UiBuildingCellBriefCardView CardInfo1 { get; set; } = null!;

    [TemplateRef] public UiResAmountView UiProductAmount { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupLocked { get; set; } = null!;

    [TemplateRef] public Text TextUnlockLv { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupLv0 { get; set; } = null!;

    [TemplateRef] public Button BtnUnlock { get; set; } = null!;

    [TemplateRef] public SceneObject GoFree { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupUnlockInfo { get; set; } = null!;

    [TemplateRef] public UiResAmountView UiUnlockedCostAmount { get; set; } = null!;

    [TemplateRef] public UiGlowProgressBar UnlockProgress { get; set; } = null!;

    [TemplateRef] public Text TextLv0UpgradeInfo { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupNormalLv { get; set; } = null!;

    [TemplateRef] public Text TextLv { get; set; } = null!;

    [TemplateRef] public Image ImgProgress { get; set; } = null!;

    [TemplateRef] public Text TextCd { get; set; } = null!;

    [TemplateRef] public SceneObject GoProgressContinuous { get; set; } = null!;

    [TemplateRef] public UiGlowProgressBar LvBoostProgress { get; set; } = null!;

    [TemplateRef] public Text TextBoostProgress { get; set; } = null!;

    [TemplateRef] public Button BtnUpgrade { get; set; } = null!;

    [TemplateRef] public Image ImgCostIcon { get; set; } = null!;

    [TemplateRef] public Text TextUpgradeCost { get; set; } = null!;

    [TemplateRef] public Text TextUpgradeLv { get; set; } = null!;

    [TemplateRef] public UiBuildingBubbleAni UiCollectResBubble { get; set; } = null!;

    [TemplateRef] public Button BtnCollect { get; set; } = null!;

    [TemplateRef] public UiResAmountView UiCollectAmount { get; set; } = null!;

    [TemplateRef] public UiBuildingBubbleAni UiCollectSciBubble { get; set; } = null!;

    [TemplateRef] public Button BtnCollectSci { get; set; } = null!;

    [TemplateRef] public Image ImgSciIcon { get; set; } = null!;

    [TemplateRef] public Text TextSciAmount { get; set; } = null!;

    [TemplateRef] public Animator Animator { get; set; } = null!;

    /// <summary>The building of the cell.</summary>
    public BuildingEntity? Info { get; private set; }

    /// <summary>
    /// Binds the row to a building and must run before anything is shown: until then Info is null
    /// and the refresh methods return at once. The display is refreshed before the listeners are
    /// added, so the row is already right when the first event arrives.
    /// </summary>
    public void SetupView(Game game, BuildingEntity building)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(building);
        _game = game;
        Info = building;
        SetupCards(game, building.Sd);
        UiProductAmount.SetupView(building.Production());
        UiCollectAmount.SetupView(building.CollectibleProduction);
        ImgIcon.Sprite = SpriteHelper.SpriteBuildingIcon(building.Sd);
        // The binding keeps the name translated by itself, which is why OnLanguageChanged leaves
        // it alone.
        L10NText.Bind(TextName, building.Sd.NameKey);
        RefreshUiDisplay();
        Listen<EventBuildingUpgraded>(game, HandleBuildingUpgraded);
        Listen<EventDidPrestige>(game, _ => RefreshUiDisplay());
        ListenLanguageChanged();
        UiTutorialForBuildingListCell.TryAttach(this, game);
    }

    /// <summary>Plays the cell's state named like <paramref name="aniName"/> (Highlight draws the eye to it).</summary>
    public void PlayAni(EAniName aniName) => Animator.Play(aniName.ToString());

    /// <summary>Shows the state group of the building's state and the texts that change only with it.</summary>
    public void RefreshUiDisplay()
    {
        if (Info is not { } building)
        {
            return;
        }

        // Exactly one group ends up active. An unlocked building at level 0 gets the price group
        // and one at level 3 the normal group; a locked one shows the lock whatever its level.
        var locked = !building.Unlocked;
        var levelled = !locked && building.Level > 0;
        GoGroupLocked.SetActive(locked);
        GoGroupLv0.SetActive(!locked && !levelled);
        GoGroupNormalLv.SetActive(levelled);
        if (locked)
        {
            TextUnlockLv.Value = Utils.SafeFormat(KeyUnlockLv.L(), building.Sd.UnlockLv);
            // A locked row needs no prices or amounts, so the refreshes below are skipped.
            return;
        }

        if (levelled)
        {
            TextLv.Value = Utils.SafeFormat(KeyLvInfo.L(), building.Level);
            ShowCostIcon(building);
        }
        else
        {
            // The first building of a factory costs nothing, so the free label takes the place of
            // the price.
            var free = building.IsFirstBuilding4Factory;
            GoFree.SetActive(free);
            GoGroupUnlockInfo.SetActive(!free);
            TextLv0UpgradeInfo.Value = Utils.SafeFormat(KeyAddLv.L(), 1);
        }

        // Has to follow the SetActive calls, because it reads which group is active, and to
        // precede the RefreshText calls, because it may give the unlock cost its unit.
        UpdateProgress();
        UiUnlockedCostAmount.RefreshText();
        UiProductAmount.RefreshText();
    }

    protected override void Awake()
    {
        base.Awake();
        BtnUpgrade.OnClick.AddListener(HandleBtnUpgrade);
        // Unlocking is an upgrade from level 0, so both buttons share one handler.
        BtnUnlock.OnClick.AddListener(HandleBtnUpgrade);
        BtnCollect.OnClick.AddListener(HandleBtnCollect);
        BtnCollectSci.OnClick.AddListener(HandleBtnCollectSci);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings the row up to date as soon as it is shown again, without waiting for the next
        // Update.
        UpdateProgress();
    }

    protected override void Update()
    {
        base.Update();
        UpdateProgress();
    }

    protected override void OnLanguageChanged()
    {
        // The numbers behind these two texts may not have changed, so their remembered values are
        // cleared to force new text in the new language. The boost text holds only numbers and
        // needs no reset.
        _shownUpgradeLv = -1;
        _shownCd = null;
        RefreshUiDisplay();
    }

    private void SetupCards(Game game, SDBuilding row)
    {
        SetupCard(CardInfo0, game, row, 0);
        SetupCard(CardInfo1, game, row, 1);
    }

    // A building row is expected to carry two cards; a card it lacks leaves its place empty.
    private static void SetupCard(UiBuildingCellBriefCardView view, Game game, SDBuilding row, int index)
    {
        // A missing entry and a key for which GetCard returns null are treated alike: the card's
        // place is hidden.
        var card = index < row.Cards.Count ? game.GetCard(row.Cards[index].Key) : null;
        view.SceneObject.SetActive(card is not null);
        if (card is not null)
        {
            view.SetupView(game, card);
        }
    }

    /// <summary>
    /// Shows the icon of the first cost only, matching RefreshUpgradeButton, which shows the first
    /// price. With no costs, or a key without a row, the image is disabled rather than left with an
    /// old sprite.
    /// </summary>
    private void ShowCostIcon(BuildingEntity building)
    {
        string? key = null;
        if (building.CostBase is { } costs)
        {
            foreach (var cost in costs)
            {
                key = cost.K;
                break;
            }
        }

        var row = key is null ? null : SDR.Get(key);
        ImgCostIcon.Sprite = row is null ? null : SpriteHelper.SpriteRIcon(row);
        ImgCostIcon.Enabled = row is not null;
    }

    /// <summary>What changes from frame to frame: the cycle, the boost bar, the bubbles and the prices.</summary>
    private void UpdateProgress()
    {
        if (Info is not { } building || _game is not { } game)
        {
            return;
        }

        // Progress, boost and upgrade price matter only to a built building; the bubbles below are
        // checked in every state.
        if (GoGroupNormalLv.ActiveSelf)
        {
            RefreshCycle(building);
            RefreshBoost(building);
            RefreshUpgradeButton(building);
        }

        RefreshCollectBubble(building);
        RefreshSciBubble(building);
        if (GoGroupLv0.ActiveSelf)
        {
            RefreshUnlock(game, building);
        }
    }

    private void RefreshCycle(BuildingEntity building)
    {
        var progress = building.Progress;
        var total = progress.TotalValue;
        // A cycle at or below this limit is shown as a steady full bar, and the product amount
        // switches from an amount per cycle to a speed, for which it needs the cycle length.
        var continuous = total <= Global.MIN_PRODUCE_TIME;
        GoProgressContinuous.SetActive(continuous);
        TextCd.SceneObject.SetActive(!continuous);
        UiProductAmount.ShowAsSpeed = continuous;
        if (continuous)
        {
            UiProductAmount.Cycle = total;
            return;
        }

        // With 2 of 8 seconds done the fill is 0.25 and the countdown shows the remaining 6.
        ProgressBar.SetFill(ImgProgress, total > 0 ? (float)(progress.Value / total) : 0f);
        var cd = CountdownTexts.Current.Of(total - progress.Value);
        // A reference check is cheap enough for every frame; at worst an equal text in a new
        // string is written once more.
        if (!ReferenceEquals(cd, _shownCd))
        {
            _shownCd = cd;
            TextCd.Value = cd;
        }
    }

    private void RefreshBoost(BuildingEntity building)
    {
        LvBoostProgress.Progress = building.BoostProgress;
        // Without a further boost the current level stands in: level 30 with the next boost at 50
        // reads "30/50", and level 50 with none after it reads "50/50".
        var next = building.NextBuildingBoost?.Level ?? building.Level;
        if (building.Level != _shownBoostLevel || next != _shownNextBoostLevel)
        {
            _shownBoostLevel = building.Level;
            _shownNextBoostLevel = next;
            TextBoostProgress.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{building.Level}/{next}");
        }
    }

    private void RefreshUpgradeButton(BuildingEntity building)
    {
        BtnUpgrade.Interactable = building.CouldUpgrade;
        // Read each frame because the chosen multiplier can change both the number of levels and
        // their price.
        var levels = building.CurUpgradeLv;
        building.GetUpgradePrice(levels, true, _price);
        // An empty price list counts as a cost of 0.
        var cost = _price.Count > 0 ? _price[0].V : 0;
        if (cost != _shownUpgradeCost)
        {
            _shownUpgradeCost = cost;
            TextUpgradeCost.Value = Utils.FormatIntAmount(cost);
        }

        if (levels != _shownUpgradeLv)
        {
            _shownUpgradeLv = levels;
            TextUpgradeLv.Value = Utils.SafeFormat(KeyAddLv.L(), levels);
        }
    }

    private void RefreshCollectBubble(BuildingEntity building)
    {
        // With auto-collect on there is nothing to tap, so the bubble stays hidden even when
        // output is ready.
        var shown = !building.IsAutoCollectEnabled && building.IsCollectible;
        UiCollectResBubble.SceneObject.SetActive(shown);
        if (shown)
        {
            // HandleBtnCollect turns the button off; it is turned on again here whenever there is
            // output to collect.
            BtnCollect.Interactable = true;
        }
    }

    private void RefreshSciBubble(BuildingEntity building)
    {
        var sci = building.SCIAmount;
        // Runs every frame, so new science brings the bubble back and an amount of 0 hides it. The
        // remembered amount may stay while it is hidden, since the text still matches it.
        UiCollectSciBubble.SceneObject.SetActive(sci > 0);
        if (sci <= 0)
        {
            return;
        }

        if (sci != _shownSci)
        {
            _shownSci = sci;
            TextSciAmount.Value = Utils.FormatIntAmount(sci);
        }

        BtnCollectSci.Interactable = true;
    }

    // The price of the first level is read again every frame: a prestige, a buff or a level bought elsewhere changes it.
    private void RefreshUnlock(Game game, BuildingEntity building)
    {
        BtnUnlock.Interactable = building.CouldUpgrade;
        building.GetUpgradePrice(1, true, _unlockPrice);
        // Nothing to pay counts as fully saved up, so the bar is full.
        if (_unlockPrice.Count == 0)
        {
            UnlockProgress.Progress = 1f;
            return;
        }

        var price = _unlockPrice[0];
        // Sets the view up only when the price entry or its key is another object, not every
        // frame. The key is checked as well because the same entry could come to carry another
        // resource.
        if (!ReferenceEquals(UiUnlockedCostAmount.Unit, price) || !ReferenceEquals(_unlockHoldingKey, price.K))
        {
            _unlockHoldingKey = price.K;
            _unlockHolding = game.GetOrCreateItem(price.K);
            UiUnlockedCostAmount.SetupView(price);
        }

        // Holding 30 of a price of 120 gives 0.25; a price of 0 gives a full bar instead of a
        // division by zero. The branch above has set the holding by the first time this line is
        // reached.
        UnlockProgress.Progress = price.V > 0 ? (float)(_unlockHolding!.V / price.V) : 1f;
    }

    private void HandleBuildingUpgraded(EventBuildingUpgraded e)
    {
        // The event is raised for any building of the game, so each row picks out its own by id.
        if (Info is null || e.Building.Id != Info.Id)
        {
            return;
        }

        RefreshUiDisplay();
        // DeltaBoost is a factor: 1 means the upgrade left the boost as it was, while 2 shows the
        // rising "×2".
        if (e.DeltaBoost > 1)
        {
            UiBuildingBoostAniView.ShowAni(SceneObject, e.DeltaBoost);
        }
    }

    private void HandleBtnUpgrade()
    {
        if (_game is null || Info is not { } building)
        {
            return;
        }

        // Only sends the request, with the levels chosen at the moment of the tap; the row is
        // redrawn when EventBuildingUpgraded arrives.
        _game.EmitEvent(new CommandBuildingUpgrade(building, building.CurUpgradeLv));
        AudioManager.PlaySfxUpgradeBtn();
    }

    private void HandleBtnCollect()
    {
        if (_game is null || Info is not { } building)
        {
            return;
        }

        _game.EmitEvent(new CommandBuildingCollectRes(building));
        // Starts the shrinking clip, whose end event deactivates the bubble; the button is turned
        // off with it so that the tap is not repeated on a bubble that is leaving.
        UiCollectResBubble.AniHide();
        BtnCollect.Interactable = false;
        // The flying resources start from the bubble's icon, so its place is passed on in screen
        // coordinates.
        var from = UiSpace.ScreenPoint(UiCollectAmount.ImgIcon.Transform);
        _game.EmitEvent(new EventUiCollectEnergyBubble(building.Production(), new System.Numerics.Vector3(from, 0f)));
    }

    // The amount is read before the command clears it.
    private void HandleBtnCollectSci()
    {
        // Without a row for science the tap does nothing at all, so the amount stays on the
        // building.
        if (_game is null || Info is not { } building || SDR.Get(SciKey) is not { } sci)
        {
            return;
        }

        var from = UiSpace.ScreenPoint(ImgSciIcon.Transform);
        _game.EmitEvent(new EventUiCollectHudResWithPos(sci, new System.Numerics.Vector3(from, 0f), building.SCIAmount));
        _game.EmitEvent(new CommandBuildingCollectSci(building));
        UiCollectSciBubble.AniHide();
        BtnCollectSci.Interactable = false;
    }
}
