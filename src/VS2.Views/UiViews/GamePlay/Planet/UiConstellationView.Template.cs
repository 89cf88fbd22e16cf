using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Infos;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiConstellationView
{
    /// <summary>The drawing of the constellation still being charted.</summary>
    public const string TemplateInDev = "UiConstellationView_InDev";

    /// <summary>
    /// A drawing filling its page: a node at each of <paramref name="nodes"/> (from the page's centre, in the order
    /// of the constellation's planets) and a line for each pair of node indexes in <paramref name="lines"/>, drawn
    /// under the nodes.
    /// </summary>
    public static UiConstellationView Build(string name, IReadOnlyList<Vector2> nodes, IReadOnlyList<(int From, int To)> lines)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        ArgumentNullException.ThrowIfNull(lines);
        var root = new SceneObject(name, null, new RectTransform());
        var view = root.AddComponent<UiConstellationView>();
        var lineParent = UiBuilder.Stretched(root, "Lines");
        var list = lineParent.SceneObject.AddComponent<ZanUiListView>();
        list.Content = lineParent.SceneObject;
        var line = UiBuilder.Box(lineParent.SceneObject, "Line", Anchor.MiddleCenter, Vector2.Zero, new Vector2(10, view.LineWidth));
        UiBuilder.Image(line, Color.White, UiShapes.Pill);
        list.CellPrototypes = [line.SceneObject];
        view.LineListView = list;
        for (var i = 0; i < nodes.Count; i++)
        {
            view.PlanetNode.Add(UiPlanetNodeView.Build(root, "PlanetNode" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), nodes[i]));
        }

        foreach (var (from, to) in lines)
        {
            view.Lines.Add(new LinePath((RectTransform)view.PlanetNode[from].Transform, (RectTransform)view.PlanetNode[to].Transform));
        }

        return view;
    }

    /// <summary>The constellation still being charted: no planets yet, only its name and that it is being surveyed.</summary>
    public static UiConstellationView BuildInDev()
    {
        var view = Build(TemplateInDev, [], []);
        var root = view.SceneObject;
        // Above the picture's own drawing of stars.
        var name = UiBuilder.Label(UiBuilder.Box(root, "Name", Anchor.UpperCenter, new Vector2(0, -20), new Vector2(880, 72)),
            "", UiMetrics.TitleSize, UiPalette.AccentBright, bold: true);
        name.Wrap = false;
        L10NText.Bind(name, "Constellation_InDev");
        var surveyed = UiBuilder.Label(UiBuilder.Box(root, "Surveyed", Anchor.UpperCenter, new Vector2(0, -96), new Vector2(880, 52)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary);
        surveyed.Wrap = false;
        L10NText.Bind(surveyed, SDText.TEXT_PLANET_IN_DEV);
        return view;
    }
}
