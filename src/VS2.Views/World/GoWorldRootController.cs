using System.Numerics;
using Engine.Effects;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.World;
using Engine.World.Procedural;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.WorldRoot;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>
/// The world of the gameplay scene: the star sky, the current planet with the camera on it, and taps on the
/// planet, which collect its product.
/// </summary>
public sealed class GoWorldRootController : ZanView, IPointerClickHandler
{
    private const float PlanetRadius = 2.2f;

    private Game? _game;
    private SceneObject? _planet;
    private int _shownLevel;

    public SceneObject? PlanetParent { get; set; }

    /// <summary>Builds the world under the scene's world root: sky, camera, tap surface and planet holder.</summary>
    public static GoWorldRootController Build(SceneObject worldRoot)
    {
        var sky = new SceneObject("Sky", worldRoot).AddComponent<Skybox>();
        sky.UseWhenReady(Task.Run(static () => StarfieldTexture.Generate(seed: 7)));
        new SceneObject("Stars", worldRoot).AddComponent<StarCloud>().Seed = 3;
        var camera = new SceneObject("Main Camera", worldRoot) { Tag = Camera.MainTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var root = new SceneObject("WorldController", worldRoot);
        root.AddComponent<WorldInputSurface>();
        var controller = root.AddComponent<GoWorldRootController>();
        controller.PlanetParent = new SceneObject("Planet", root);
        return controller;
    }

    public void SetupView(Game game)
    {
        _game = game;
        Listen<EventDidPrestige>(game, OnDidPrestige);
        ShowPlanet(game.GetPrestige().Level);
    }

    public void OnPointerClick(PointerEventData eventData) =>
        _game?.PostCommand(new CommandClickWorldRoot(eventData.CurrentRaycast.WorldPosition));

    private void OnDidPrestige(EventDidPrestige e) => ShowPlanet(_game!.GetPrestige().Level);

    private void ShowPlanet(int level)
    {
        if (level == _shownLevel || PlanetParent is null)
        {
            return;
        }

        _shownLevel = level;
        SceneObject.DestroyImmediate(_planet);
        _planet = new SceneObject($"Planet{level}", PlanetParent);
        _planet.AddComponent<ProceduralPlanet>().Build(PlanetStyle.FromSeed(level), PlanetRadius, textureWidth: 256);
    }
}
