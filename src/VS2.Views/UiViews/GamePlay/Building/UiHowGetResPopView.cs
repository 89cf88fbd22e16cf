using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>Tells where a resource comes from, over how much of it the player holds.</summary>
public sealed partial class UiHowGetResPopView : UiBasePopView
{
    private const string KeyTitle = "FORMAT_TITLE_HOW_GET_RES";
    private const string KeyFuel = "DESC_HOW_GET_FUEL";
    private const int FuelId = 6;

    private SNU? _unit;

    [TemplateRef] public UiResAmountView OwnedRes { get; set; } = null!;

    /// <summary>Opens the pop-up for <paramref name="snu"/>'s resource; a live inventory item keeps its amount current.</summary>
    public static UiHowGetResPopView Popup(SNU snu)
    {
        ArgumentNullException.ThrowIfNull(snu);
        var view = CreateInstance<UiHowGetResPopView>();
        view.SetupView(snu);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    public void SetupView(SNU snu)
    {
        ArgumentNullException.ThrowIfNull(snu);
        _unit = snu;
        OwnedRes.SetupView(snu);
        RefreshTexts();
        ListenLanguageChanged();
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    private void RefreshTexts()
    {
        var row = _unit is null ? null : SDR.Get(_unit.K);
        SetupView(Utils.SafeFormat(KeyTitle.L(), row?.Name ?? _unit?.K ?? ""), row?.Id == FuelId ? KeyFuel.L() : "");
    }
}
