using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

/// <summary>
/// A choice in the stargate pop-up (a multiplier or a duration): its description and its lock until the planet it
/// opens on. A locked choice cannot be picked, and the chosen one cannot be pressed again.
/// </summary>
public abstract partial class UiStargateOptionCellView : ZanView
{
    private bool _selected;

    [TemplateRef]
    public Button BtnSelected { get; set; } = null!;

    [TemplateRef]
    public Text TextDesc { get; set; } = null!;

    /// <summary>Laid over the cell while it is locked.</summary>
    [TemplateRef]
    public Image ImgLocked { get; set; } = null!;

    [TemplateRef]
    public Text TextUnlockLv { get; set; } = null!;

    /// <summary>Shown on the chosen cell.</summary>
    [TemplateRef]
    public SceneObject GoSelected { get; set; } = null!;

    /// <summary>Whether the planet reached does not open this choice yet.</summary>
    public bool IsLocked => ImgLocked.Enabled;

    public abstract int UnlockLv { get; }

    protected Game? Game { get; set; }

    protected abstract string Desc { get; }

    public void ShowSelected(bool selected)
    {
        _selected = selected;
        GoSelected.SetActive(selected);
        BtnSelected.Interactable = !selected && !IsLocked;
    }

    protected virtual void RefreshDisplay()
    {
        TextDesc.Value = Desc;
        var locked = Game!.GetPrestige().Level < UnlockLv;
        ImgLocked.Enabled = locked;
        TextUnlockLv.SceneObject.SetActive(locked);
        TextUnlockLv.Value = Utils.SafeFormat(SDText.FORMAT_UNLOCK_LV.L(), UnlockLv);
        ShowSelected(_selected);
    }

    protected override void Awake()
    {
        base.Awake();
        ListenLanguageChanged();
    }

    protected override void OnLanguageChanged()
    {
        if (Game is not null)
        {
            RefreshDisplay();
        }
    }
}

/// <summary>A choice of one row; a tap offers the row on the cell's own bus.</summary>
public abstract class UiStargateOptionCellView<TRow> : UiStargateOptionCellView
    where TRow : class
{
    public TRow SD { get; private set; } = null!;

    public void SetupView(Game game, TRow sd)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(sd);
        Game = game;
        SD = sd;
        RefreshDisplay();
    }

    protected override void Awake()
    {
        base.Awake();
        BtnSelected.OnClick.AddListener(() => EmitEvent(new ZanViewDataEvent<TRow>(SD)));
    }
}
