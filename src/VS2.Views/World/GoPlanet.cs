using Engine.World.Procedural;
using VS2.Feature.Context;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>The planet model the world view shows: the root of every planet template, holding the game context.</summary>
public sealed class GoPlanet : ZanView
{
    private Game? _game;

    public Game? Game => _game;

    public void SetupView(Game game) => _game = game;

    /// <summary>Starts making the model's full textures while it is still hidden, so it shows sharp sooner.</summary>
    public void PrepareToShow()
    {
        var models = new List<ProceduralPlanet>();
        SceneObject.GetComponentsInChildren(models, includeInactive: true);
        foreach (var model in models)
        {
            model.RequestFullTextures();
        }
    }
}
