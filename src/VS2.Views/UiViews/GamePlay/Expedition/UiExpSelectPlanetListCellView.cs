/*
 * Makes and fills one row of the planet choice for a ship. Build creates the layout once for the
 * list's cell template, and SetupView then gives a cell its ship and planet. The go button creates
 * a planned ExpeditionInfo and opens the detail pop-up on it, so choosing a planet changes nothing
 * in the game yet. Language changes are listened for from SetupView on, when the planet is known.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Ship;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

/// <summary>An earlier planet a ship can fly to: its name and picture, the trip's length before the ship's buffs, what it yields, and the way to plan the trip.</summary>
public sealed class UiExpSelectPlanetListCellView : ZanView
{
    /// <summary>
    /// Public so that the list around the cells can reckon with the row height.
    /// </summary>
    public const float Height = 230f;

    private const float Inset = 24f;
    private const float IconSide = 170f;

    private Game? _game;

    [TemplateRef]
    public Text TextName { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextDuration { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView RewardList { get; set; } = null!;

    [TemplateRef]
    public Button BtnGoExp { get; set; } = null!;

    public ShipEntity? Ship { get; private set; }

    public SDPlanet? Planet { get; private set; }

    /// <summary>A cell the width of its list, for the list's cell template.</summary>
    public static UiExpSelectPlanetListCellView Build(SceneObject parent, string name)
    {
        // The whole tree is made inside the engine's build scope, which is left on return even if
        // a step throws.
        using (EngineLoop.Current.Build())
        {
            // The width of 0 is left for the list to set; the height is the cell's own.
            var root = new RectTransform { SizeDelta = new Vector2(0, Height) };
            _ = new SceneObject(name, parent, root);
            UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
            var view = root.SceneObject.AddComponent<UiExpSelectPlanetListCellView>();
            view.ImgIcon = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(IconSide, IconSide)), Color.White);

            // The text lines run between the picture and the button. On the left 2 * 24 + 170 =
            // 218 stay free, on the right 2 * 24 + 240 = 288, where 240 must match the width of
            // the go button below.
            var left = 2 * Inset + IconSide;
            var right = 2 * Inset + 240;
            view.TextName = Line(root.SceneObject, "Name", left, right, -Inset, 60, UiMetrics.HeadingSize, UiPalette.TextPrimary, bold: true);
            var trip = Line(root.SceneObject, "Trip", left, right, -(Inset + 64), 44, UiMetrics.CaptionSize, UiPalette.TextSecondary, bold: false);
            L10NText.Bind(trip, "TEXT_EXP_NOT_STSART");
            // Shares the band of the trip caption: the caption is aligned left and the duration
            // right, so they read as one line.
            view.TextDuration = Line(root.SceneObject, "Duration", left, right, -(Inset + 64), 44, UiMetrics.CaptionSize, UiPalette.AccentBright, bold: true);
            view.TextDuration.Alignment = TextAnchor.MiddleRight;

            // Anchored at the lower left corner beside the picture, with no width of its own; the
            // layout group widens it as reward cells are added.
            var loot = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(left, Inset), SizeDelta = new Vector2(0, UiPlanetLootResBriefListCellView.Size.Y) };
            _ = new SceneObject("Loot", root.SceneObject, loot);
            var row = loot.SceneObject.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 16f;
            row.FitContentLength = true;
            // Leaves the cells their own height instead of stretching them to the row.
            row.ControlChildCrossSize = false;
            view.RewardList = loot.SceneObject.AddComponent<ZanUiListView>();
            view.RewardList.Content = loot.SceneObject;
            view.RewardList.CellPrototypes = [UiPlanetLootResBriefListCellView.Build(loot.SceneObject, "Res").SceneObject];

            var go = UiBuilder.Button(UiBuilder.Box(root.SceneObject, "BtnGoExp", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(240, 110)), "");
            go.Label.FontSize = UiMetrics.BodySize;
            L10NText.Bind(go.Label, "TEXT_GO");
            view.BtnGoExp = go.Button;
            return view;
        }
    }

    /// <summary>
    /// Fills the cell for one pair of ship and planet. The reward delegate is set before LoadData,
    /// which needs it to make the cells, and the tutorial is attached last, to a cell that is
    /// complete.
    /// </summary>
    public void SetupView(Game game, ShipEntity ship, SDPlanet planet)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Ship = ship;
        Planet = planet;
        TextName.Value = planet.Name;
        ImgIcon.Sprite = SpriteHelper.SpritePlanetIcon(planet);
        TextDuration.Value = Utils.FormatCd(planet.ExpeditionDuration);
        RewardList.DelegateGetCell = DelegatePlanetRewardGetCell;
        RewardList.LoadData(planet.AryLootRes);
        ListenLanguageChanged();
        UiTutorialForExpSelectPlanetListCell.TryAttach(this, game);
    }

    /// <summary>Plans a trip of the ship to the planet and shows it; nothing is started before its go.</summary>
    public void HandleBtnGoExp()
    {
        var detail = CreateInstance<UiExpDetailPopView>();
        // The new expedition isn't added to the game here, so the detail view treats it as a plan
        // as long as the game holds none for this ship.
        detail.SetupView(_game!, new ExpeditionInfo(Ship!, Planet!, null, _game!.Clock));
        ZanScene.CurrentScene?.PopOutView(detail);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnGoExp.OnClick.AddListener(HandleBtnGoExp);
    }

    /// <summary>
    /// Planet is set by then, because listening starts at the end of SetupView. The trip caption is
    /// bound to its key and isn't written here.
    /// </summary>
    protected override void OnLanguageChanged()
    {
        TextName.Value = Planet!.Name;
        TextDuration.Value = Utils.FormatCd(Planet.ExpeditionDuration);
    }

    /// <summary>
    /// Copies the prototype made in Build and fills it; the items come from the planet's
    /// AryLootRes, which is why the cast to LootRes holds.
    /// </summary>
    private static SceneObject DelegatePlanetRewardGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        cell.GetComponent<UiPlanetLootResBriefListCellView>()!.SetupView((SDPlanet.LootRes)item!);
        return cell;
    }

    /// <summary>
    /// Places a one-line label by its distance from the cell's edges, with top negative downwards.
    /// The name spans -24 to -84 and the trip line -88 to -132, which leaves a gap of 4.
    /// </summary>
    private static Text Line(SceneObject parent, string name, float left, float right, float top, float height, float size, Color color, bool bold)
    {
        var rect = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0, 1) };
        _ = new SceneObject(name, parent, rect);
        rect.OffsetMin = new Vector2(left, top - height);
        rect.OffsetMax = new Vector2(-right, top);
        var text = UiBuilder.Label(rect, "", size, color, TextAnchor.MiddleLeft, bold);
        text.Wrap = false;
        return text;
    }
}
