/*
 * Builds a bar showing the planet's name and one cell per listed resource key, then keeps the
 * texts in step with the game. Build creates the root and the bar under the canvas; SetupView must
 * follow it, because it attaches the game, subscribes to its events, adds the cells and fills in
 * the first values. From then on both event handlers lead to Refresh, which re-reads everything
 * from the game. OnDestroy ends the subscriptions.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface: for now the heads-up display with the currencies, the planet and the
/// products of the active regions, kept current from the game's events.
/// </summary>
public sealed class UiController : ZanView
{
    /// <summary>
    /// Filled once by BuildAmounts and walked by Refresh; each label stays paired with the key
    /// whose item it shows.
    /// </summary>
    private readonly List<(string Key, Text Label)> _amounts = [];
    private Game? _game;
    private ZanScene? _scene;
    private Text? _planetName;
    private SceneObject? _bar;

    public static UiController Build(SceneObject canvas)
    {
        var root = new SceneObject(nameof(UiController), canvas, new RectTransform());
        ((RectTransform)root.Transform).StretchToParent();
        var controller = root.AddComponent<UiController>();
        var bar = UiBuilder.Box(root, "Hud", new Vector2(0.5f, 1f), new Vector2(0, -UiMetrics.Margin), new Vector2(1000, 220));
        bar.Pivot = new Vector2(0.5f, 1f);
        UiBuilder.Panel(bar);
        controller._bar = bar.SceneObject;
        var name = UiBuilder.Box(bar.SceneObject, "Planet", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(940, 70));
        name.Pivot = new Vector2(0.5f, 1f);
        controller._planetName = UiBuilder.Label(name, "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        return controller;
    }

    /// <summary>
    /// Call once per controller: each call subscribes again and appends another set of cells. The
    /// cells are built before Refresh, which only writes to labels already in the list.
    /// </summary>
    public void SetupView(Game game, ZanScene scene)
    {
        _game = game;
        _scene = scene;
        game.AddListener<EventResChanged>(OnResChanged);
        game.AddListener<EventDidPrestige>(OnDidPrestige);
        BuildAmounts();
        Refresh();
    }

    /// <summary>Offers the offline earnings when there is something to claim (the pop-up comes with the reward views).</summary>
    public void HandleOfflineData(bool fromResume)
    {
    }

    protected override void OnDestroy()
    {
        // The game is null when SetupView never ran, so there is nothing to unsubscribe.
        if (_game is not null)
        {
            _game.RemoveListener<EventResChanged>(OnResChanged);
            _game.RemoveListener<EventDidPrestige>(OnDidPrestige);
        }

        base.OnDestroy();
    }

    private void OnResChanged(EventResChanged e) => Refresh();

    private void OnDidPrestige(EventDidPrestige e) => Refresh();

    private void BuildAmounts()
    {
        string[] keys = ["sci", "hc", "R1", "R2", "R3"];
        for (var i = 0; i < keys.Length; i++)
        {
            // The centres divide the bar evenly: five keys give 0.1, 0.3, 0.5, 0.7 and 0.9 of its
            // width, 200 apart on a width of 1000, which leaves gaps of 10 between cells 190 wide.
            var cell = UiBuilder.Box(_bar!, keys[i], new Vector2((i + 0.5f) / keys.Length, 0f), new Vector2(0, 24), new Vector2(190, 100));
            cell.Pivot = new Vector2(0.5f, 0f);
            UiBuilder.Image(cell, UiPalette.Cell, UiShapes.RoundedRect);
            var icon = UiBuilder.Box(cell.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(64, 64));
            icon.Pivot = new Vector2(0f, 0.5f);
            // A key without a table row keeps its cell and amount but gets no icon image.
            if (SDR.Get(keys[i]) is { } row)
            {
                UiBuilder.Image(icon, Engine.Rendering.Color.White, SpriteHelper.SpriteRIcon(row));
            }

            var label = UiBuilder.Box(cell.SceneObject, "Amount", new Vector2(1f, 0.5f), new Vector2(-10, 0), new Vector2(110, 80));
            label.Pivot = new Vector2(1f, 0.5f);
            _amounts.Add((keys[i], UiBuilder.Label(label, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true)));
        }
    }

    private void Refresh()
    {
        if (_game is null)
        {
            return;
        }

        // The prestige level picks the planet, so a prestige changes the name as well as the
        // amounts.
        var planet = SDPlanet.GetByLevel(_game.GetPrestige().Level);
        _planetName!.Value = planet.Name;
        foreach (var (key, label) in _amounts)
        {
            label.Value = Utils.FormatAmount(_game.GetOrCreateItem(key).V);
        }
    }
}
