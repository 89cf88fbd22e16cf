using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface: for now the heads-up display with the currencies, the planet and the
/// products of the regions, polled a few times a second and rewritten only when a value changed.
/// </summary>
public sealed class UiController : ZanView
{
    private const float RefreshInterval = 0.2f;

    private readonly List<(string Key, Text Label)> _amounts = [];
    private double[] _shown = [];
    private int _shownLevel;
    private float _sinceRefresh = 1f;
    private Game? _game;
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

    public void SetupView(Game game, ZanScene scene)
    {
        _game = game;
        BuildAmounts();
    }

    /// <summary>Offers the offline earnings when there is something to claim (the pop-up comes with the reward views).</summary>
    public void HandleOfflineData(bool fromResume)
    {
    }

    protected override void Update()
    {
        base.Update();
        if (_sinceRefresh >= RefreshInterval)
        {
            _sinceRefresh = 0f;
            Refresh();
        }

        _sinceRefresh += Engine.Time.DeltaTime;
    }

    private void BuildAmounts()
    {
        string[] keys = ["sci", "hc", "R1", "R2", "R3"];
        for (var i = 0; i < keys.Length; i++)
        {
            var cell = UiBuilder.Box(_bar!, keys[i], new Vector2((i + 0.5f) / keys.Length, 0f), new Vector2(0, 24), new Vector2(190, 100));
            cell.Pivot = new Vector2(0.5f, 0f);
            UiBuilder.Image(cell, UiPalette.Cell, UiShapes.RoundedRect);
            var icon = UiBuilder.Box(cell.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(64, 64));
            icon.Pivot = new Vector2(0f, 0.5f);
            if (SDR.Get(keys[i]) is { } row)
            {
                UiBuilder.Image(icon, Engine.Rendering.Color.White, SpriteHelper.SpriteRIcon(row));
            }

            var label = UiBuilder.Box(cell.SceneObject, "Amount", new Vector2(1f, 0.5f), new Vector2(-10, 0), new Vector2(110, 80));
            label.Pivot = new Vector2(1f, 0.5f);
            _amounts.Add((keys[i], UiBuilder.Label(label, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleRight, bold: true)));
        }

        _shown = new double[keys.Length];
        Array.Fill(_shown, double.NaN);
    }

    private void Refresh()
    {
        if (_game is null)
        {
            return;
        }

        var level = _game.GetPrestige().Level;
        if (level != _shownLevel)
        {
            _shownLevel = level;
            _planetName!.Value = SDPlanet.GetByLevel(level).Name;
        }

        for (var i = 0; i < _amounts.Count; i++)
        {
            var amount = _game.GetOrCreateItem(_amounts[i].Key).V;
            if (amount != _shown[i])
            {
                _shown[i] = amount;
                _amounts[i].Label.Value = Utils.FormatAmount(amount);
            }
        }
    }
}
