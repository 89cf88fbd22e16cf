/*
 * Feeds the service's supported languages to the list view and fills a cell for each item it asks
 * for.
 */
using Engine.Scene;
using VS2.Views.UiViews.Common;
using ZanKit.Services;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

/// <summary>Every shipped language in the service's order, each in its own name.</summary>
public sealed partial class UiLanguageListPopView : UiBasePopView
{
    [TemplateRef] public ZanUiListView ListView { get; set; } = null!;

    public void SetupView()
    {
        // Set before LoadData, so the list can already get cells when the data arrives. Without a
        // service, LoadData receives null.
        ListView.DelegateGetCell = GetCell;
        ListView.LoadData(ZanServices.LocalizationService?.SupportedLanguages);
    }

    private static SceneObject GetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.GetCellInstance<UiLanguageListCell>();
        cell.SetView((ZanKit.Services.Localization.LanInfo)item!);
        return cell.SceneObject;
    }
}
