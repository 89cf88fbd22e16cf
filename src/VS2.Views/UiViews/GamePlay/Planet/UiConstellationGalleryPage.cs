using Engine.Scene;
using Engine.Ui.Templates;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>A page of the gallery: the drawing of its constellation, built again each time the page is set up.</summary>
public sealed partial class UiConstellationGalleryPage : ZanView
{
    private Game? _game;

    public SDConstellation? Constellation { get; private set; }

    public UiConstellationView? ConstellationView { get; private set; }

    public void SetupView(Game game, SDConstellation constellation)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(constellation);
        _game = game;
        Constellation = constellation;
        while (SceneObject.ChildCount > 0)
        {
            SceneObject.DestroyImmediate(SceneObject.GetChild(SceneObject.ChildCount - 1));
        }

        ConstellationView = null;
        // The drawing's name comes with the row, which a downloaded table may carry: only drawings the game has are made.
        if (!TemplateRegistry.Contains(constellation.Template))
        {
            Log.Warning($"Constellation {constellation.Key} names the drawing '{constellation.Template}', which the game does not have");
            return;
        }

        var view = CreateInstance<UiConstellationView>(constellation.Template);
        view.SetParent(SceneObject);
        view.SetupView(game, constellation);
        ConstellationView = view;
    }
}
