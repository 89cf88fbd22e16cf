using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>
/// A constellation's drawing: a node for each of its planets and the lines between them, a line shown once the
/// planet level has reached both its ends. A new planet redraws the nodes and the lines.
/// </summary>
public sealed partial class UiConstellationView : ZanView
{
    private readonly List<LineCellInfo> _lineCells = [];
    private Game? _game;

    /// <summary>The nodes, in the order of the constellation's planets; their rectangles share the lines' parent and are anchored at its centre.</summary>
    [TemplateRef]
    public List<UiPlanetNodeView> PlanetNode { get; set; } = [];

    [TemplateRef]
    public ZanUiListView LineListView { get; set; } = null!;

    public Color LineColor { get; set; } = Color.White;

    public float LineWidth { get; set; } = 6f;

    /// <summary>The lines to draw, each between two nodes.</summary>
    public List<LinePath> Lines { get; set; } = [];

    public SDConstellation? Constellation { get; private set; }

    public IReadOnlyList<LineCellInfo> LineCells => _lineCells;

    public void SetupView(Game game, SDConstellation constellation)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(constellation);
        _game = game;
        Constellation = constellation;
        var planets = SDPlanet.GetByConstellation(constellation);
        for (var i = 0; i < planets.Count && i < PlanetNode.Count; i++)
        {
            PlanetNode[i].SetupView(game, planets[i]);
        }

        DrawLines();
        Listen<EventDidPrestige>(game, _ => RefreshUiStatus());
    }

    /// <summary>Redraws every node and which lines show.</summary>
    public void RefreshUiStatus()
    {
        foreach (var node in PlanetNode)
        {
            node.RefreshUiStatus();
        }

        RefreshLinesActive();
    }

    public void DrawLines()
    {
        LineListView.DelegateGetCell = CreateLine;
        _lineCells.Clear();
        LineListView.LoadData(Lines);
        RefreshLinesActive();
    }

    /// <summary>A line shows once the planet level has reached the planets at both its ends.</summary>
    public void RefreshLinesActive()
    {
        var level = _game?.GetPrestige().Level ?? 0;
        foreach (var line in _lineCells)
        {
            var shown = line.FromNode?.PlanetInfo is { } from && line.ToNode?.PlanetInfo is { } to && level >= from.Level && level >= to.Level;
            line.Cell.SetActive(shown);
        }
    }

    private SceneObject CreateLine(ZanUiListView list, object? item, int index)
    {
        var path = (LinePath)item!;
        var cell = list.InstantiatePrototype(null);
        var image = cell.GetComponent<Image>()!;
        image.Color = LineColor;
        // Nodes and lines share one parent and its centre: the line runs from one node's centre to the other's.
        var from = path.From.AnchoredPosition;
        var to = path.To.AnchoredPosition;
        var delta = to - from;
        var rect = (RectTransform)cell.Transform;
        rect.AnchorMin = Anchor.MiddleCenter;
        rect.AnchorMax = Anchor.MiddleCenter;
        rect.Pivot = Anchor.MiddleLeft;
        rect.SizeDelta = new Vector2(delta.Length(), LineWidth);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(delta.Y, delta.X));
        rect.AnchoredPosition = from;
        _lineCells.Add(new LineCellInfo(cell, path.From.SceneObject.GetComponent<UiPlanetNodeView>(), path.To.SceneObject.GetComponent<UiPlanetNodeView>()));
        return cell;
    }

    /// <summary>A line between two nodes.</summary>
    public sealed record LinePath(RectTransform From, RectTransform To);

    /// <summary>A line drawn and the nodes at its ends.</summary>
    public sealed record LineCellInfo(SceneObject Cell, UiPlanetNodeView? FromNode, UiPlanetNodeView? ToNode);
}
