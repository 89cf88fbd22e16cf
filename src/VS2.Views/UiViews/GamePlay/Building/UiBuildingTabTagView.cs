using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// A region's tab over the building lists: its product's icon, and by the region's state a lock, the bar of its
/// activation, or the amount held and the rate its self-collecting buildings earn. The selected tab is wide.
/// </summary>
public sealed partial class UiBuildingTabTagView : ZanView
{
    public const float OnWidth = 220f;
    public const float OffWidth = 80f;
    private const float RedrawInterval = 0.2f;
    private const string KeyUnlockLv = "FORMAT_UNLOCK_LV";

    private PollClock _poll = null!;
    private Toggle _toggle = null!;
    private LayoutElement _layout = null!;
    private Game? _game;
    private SNU? _res;
    private double _shownAmount = double.NaN;
    private double _shownSpeed = double.NaN;

    [TemplateRef] public SceneObject GoGroupLocked { get; set; } = null!;

    [TemplateRef] public Button BtnLocked { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupUnlockProgress { get; set; } = null!;

    [TemplateRef] public UiGlowProgressBar UiUnlockProgress { get; set; } = null!;

    [TemplateRef] public Image ImgIcon { get; set; } = null!;

    [TemplateRef] public SceneObject GoGroupAmount { get; set; } = null!;

    [TemplateRef] public Text TextAmount { get; set; } = null!;

    [TemplateRef] public Text TextSpeed { get; set; } = null!;

    /// <summary>The tag's region.</summary>
    public SDFactory? Info { get; private set; }

    /// <summary>The tag's toggle, for the tab bar that pairs it with its list.</summary>
    public Toggle Toggle => _toggle;

    /// <summary>Setting it switches the toggle, which runs the tag's own handling of the change.</summary>
    public bool TglIsOn
    {
        get => _toggle.IsOn;
        set => _toggle.IsOn = value;
    }

    public void SetupView(Game game, SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(factory);
        _game = game;
        Info = factory;
        _res = game.GetOrCreateItem(factory.Product);
        if (SDR.Get(factory.Product) is { } product)
        {
            ImgIcon.Sprite = SpriteHelper.SpriteRIcon(product);
        }

        Redraw();
    }

    /// <summary>The locked look was tapped: says on which planet the region opens, at the tag.</summary>
    public void HandleBtnLocked()
    {
        if (Info is null || SDBuilding.GetFactoryFirstBuilding(Info) is not { } first)
        {
            return;
        }

        var text = Utils.SafeFormat(KeyUnlockLv.L(), first.UnlockLv);
        EmitEvent(new EventBtnLockedClicked(new Vector3(UiSpace.ScreenPoint(Transform), 0f), text));
    }

    protected override void Awake()
    {
        base.Awake();
        _toggle = GetComponent<Toggle>() ?? throw new InvalidOperationException($"{nameof(UiBuildingTabTagView)} on '{Name}' needs a toggle");
        _layout = GetComponent<LayoutElement>() ?? throw new InvalidOperationException($"{nameof(UiBuildingTabTagView)} on '{Name}' needs a layout element");
        _toggle.OnValueChanged.AddListener(OnToggleChanged);
        BtnLocked.OnClick.AddListener(HandleBtnLocked);
        _poll = PollEvery(RedrawInterval);
        _layout.PreferredWidth = _toggle.IsOn ? OnWidth : OffWidth;
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            Redraw();
        }
    }

    private void OnToggleChanged(bool isOn)
    {
        TextAmount.SceneObject.SetActive(isOn && IsActive());
        _layout.PreferredWidth = isOn ? OnWidth : OffWidth;
        if (isOn && Info is not null)
        {
            EmitEvent(new EventTagSelected(Info));
        }

        Redraw();
    }

    private bool IsActive() => _game is not null && Info is not null && _game.IsFactoryActive(Info);

    private void Redraw()
    {
        if (_game is null || Info is null || _res is null)
        {
            return;
        }

        var isOn = _toggle.IsOn;
        var active = _game.IsFactoryActive(Info);
        var unlocked = _game.IsFactoryUnlocked(Info);
        if (_res.V != _shownAmount)
        {
            _shownAmount = _res.V;
            TextAmount.Value = Utils.FormatIntAmount(_res.V);
        }

        GoGroupAmount.SetActive(isOn && active);
        var speed = _game.GetProductSpeedByFactory(Info);
        TextSpeed.SceneObject.SetActive(speed > 0);
        // Alone, the amount takes the rate's half too.
        TextAmount.RectTransform.AnchorMin = new Vector2(0f, speed > 0 ? 0.5f : 0f);
        if (speed > 0 && speed != _shownSpeed)
        {
            _shownSpeed = speed;
            TextSpeed.Value = Utils.FormatMoneySpeed(speed);
        }

        GoGroupLocked.SetActive(!unlocked);
        var showProgress = !isOn && unlocked && !active;
        GoGroupUnlockProgress.SetActive(showProgress);
        if (showProgress && _game.GetFactoryActiveProgress(Info) is { } progress)
        {
            UiUnlockProgress.Progress = progress.Percentage;
        }
    }

    protected override void OnLanguageChanged()
    {
        // A rate reads "per second" in the player's language.
        _shownSpeed = double.NaN;
        Redraw();
    }
}
