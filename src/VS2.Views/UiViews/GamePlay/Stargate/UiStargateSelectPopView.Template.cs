/*
 * Lays out the pop-up for choosing a gate as a fixed column of 960 by 1600 units and fills the
 * references that the view's SetupView and RefreshDisplay use. Most parts are placed by hand-set
 * offsets from the panel's top, while the open button is placed from its foot. The lists get only
 * a cell prototype here; the view later supplies the rows and the delegates that turn them into
 * cells.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Stargate;

public sealed partial class UiStargateSelectPopView : IViewTemplate<UiStargateSelectPopView>
{
    private const float Width = 960f;
    private const float Height = 1600f;
    private const float Inset = 40f;
    private const float CellSpacing = 14f;
    /// <summary>
    /// The cell heights set both the size of the prototypes and the height of the list boxes, so
    /// changing one also shifts where its list ends against the fixed offsets below it.
    /// </summary>
    private const float StargateCellHeight = 132f;
    private const float FormulaCellHeight = 96f;

    /// <summary>
    /// Under the title, what the gate does; the multipliers with their price per hour, then the durations, each a list
    /// of cells; the fuel held; and the open button carrying the chosen pair's price.
    /// </summary>
    public static UiStargateSelectPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiStargateSelectPopView>(nameof(UiStargateSelectPopView), new Vector2(Width, Height));
        L10NText.Bind(view.TextTitle!, SDText.POP_TITLE_STARGATE_SELECT);
        var panel = frame.Panel.SceneObject;
        // 960 less an inset of 40 on both sides leaves 880, the width shared by the description,
        // the cells and the fuel row.
        var inner = Width - 2 * Inset;
        var desc = view.TextContent!;
        desc.RectTransform.AnchoredPosition = new Vector2(0, -130);
        desc.RectTransform.SizeDelta = new Vector2(inner, 96);
        desc.FontSize = UiMetrics.CaptionSize;
        desc.Color = UiPalette.TextSecondary;
        desc.Alignment = TextAnchor.MiddleCenter;
        L10NText.Bind(desc, SDText.TEXT_STARGATE_FEATURE_DESC);

        Heading(panel, "MultiplierTitle", -240, SDText.TEXT_STARGATE_SELECT_TITLE);
        // Three rows take 3 * 132 + 2 * 14 = 424, so the list runs from -300 to -724, just above
        // the next heading at -750. The row count is set here and not read from the table: a
        // further row needs a new count and lower offsets for all that follows.
        var gates = List(panel, "StargateList", -300, 3, StargateCellHeight);
        // CreateStargateCell asks the list for a cell by this view type, so the prototype's type
        // and the type asked for there must match.
        gates.List.CellPrototypes = [UiStargateListCellView.BuildCell(gates.List.SceneObject, new Vector2(inner, StargateCellHeight))];
        view.StargateList = gates.List;

        Heading(panel, "DurationTitle", -750, SDText.TEXT_STARGATE_DURATION_SELECT_TITLE);
        // Four rows take 4 * 96 + 3 * 14 = 426, which ends the list at -1236, above the fuel row
        // at -1262.
        var durations = List(panel, "StargateFormulaList", -810, 4, FormulaCellHeight);
        durations.List.CellPrototypes = [UiStargateFormulaListCellView.BuildCell(durations.List.SceneObject, new Vector2(inner, FormulaCellHeight))];
        view.StargateFormulaList = durations.List;

        var owned = UiBuilder.Box(panel, "Owned", Anchor.UpperCenter, new Vector2(0, -1262), new Vector2(inner, 88));
        var ownedLabel = UiBuilder.Label(UiBuilder.Box(owned.SceneObject, "Label", Anchor.MiddleLeft, Vector2.Zero, new Vector2(inner - 300, 88)),
            "", UiMetrics.BodySize, UiPalette.TextSecondary, TextAnchor.MiddleRight);
        ownedLabel.Wrap = false;
        L10NText.Bind(ownedLabel, SDText.TEXT_CUR_OWNED_FUEL);
        view.OwnedRes = ResourceAmount.BuildView(owned.SceneObject, "OwnedRes", Anchor.MiddleRight, Vector2.Zero, new Vector2(280, 84));

        var open = PriceButton.Build(panel, "BtnOpen", Anchor.LowerCenter, new Vector2(0, 48), new Vector2(460, 150));
        L10NText.Bind(open.Caption, SDText.BTN_OPEN_STARGATE);
        // The price part of the button is made into a resource view over the icon and amount
        // already built, so RefreshDisplay can fill it with SetupView(price) as it does the fuel
        // held. It sits on the icon's parent, and that is the object hidden when there is no
        // price.
        var price = open.Icon.SceneObject.Parent!.AddComponent<UiResAmountView>();
        price.ImgIcon = open.Icon;
        price.TextAmount = open.Amount;
        view.OpenPriceView = price;
        view.BtnOpen = open.Button;
        TutorialTarget.Mark(open.Button.SceneObject, nameof(SDTutorial.tut_station_start_detail_3));
        return view;
    }

    private static void Heading(SceneObject panel, string name, float y, string key)
    {
        var heading = UiBuilder.Label(UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(0, y), new Vector2(Width - 2 * Inset, 56)),
            "", UiMetrics.BodySize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        heading.Wrap = false;
        L10NText.Bind(heading, key);
    }

    // A list of cells stacked from its top, as tall as its rows.
    private static (ZanUiListView List, RectTransform Content) List(SceneObject panel, string name, float y, int rows, float rowHeight)
    {
        // Spacing is counted between rows only, one fewer than the rows.
        var height = rows * rowHeight + (rows - 1) * CellSpacing;
        var box = UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(0, y), new Vector2(Width - 2 * Inset, height));
        var content = UiBuilder.Stretched(box.SceneObject, "Content");
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = CellSpacing;
        // The list sits on the box while its cells go under the stretched child that carries the
        // layout group, which stacks them.
        var list = box.SceneObject.AddComponent<ZanUiListView>();
        list.Content = content.SceneObject;
        return (list, content);
    }
}
