using System.Numerics;
using Engine.Effects;
using Engine.Scene;
using Engine.Scenes;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.World;
using Engine.World.Procedural;
using VS2.Shell;
using VS2.Views.Kit;
using ZanKit.Core;
using ZanKit.Services.Archive;

namespace VS2.DevTools;

/// <summary>
/// The developer scenes. They join the program's scenes only once a tester has opened the developer panel, so no
/// scene name given on the command line reaches them.
/// </summary>
public static class DevToolScenes
{
    /// <summary>The scene of the pan and pinch prototype.</summary>
    public const string PanSceneName = "DebugEventScene";

    public static void Register()
    {
        Register(ArchiveSelectScene.SceneName, ArchiveSelectScene.Build);
        Register(DebugLoadingScene.SceneName, DebugLoadingScene.Build);
        Register(TestScene.SceneName, BuildTestScene);
        Register(PanSceneName, BuildPanScene);
    }

    /// <summary>
    /// Starts a game in place of the one this run played, from scratch as a restart would: what the last game derived
    /// from its tables goes with it, since the new game reads them again.
    /// </summary>
    public static Task StartGameWithArchive(IGameArchive archive)
    {
        ZanRun.Restart();
        return App.StartGameWithArchive(archive);
    }

    private static void Register(string name, Action build)
    {
        if (!SceneManager.IsRegistered(name))
        {
            SceneManager.Register(name, build);
        }
    }

    private static void BuildTestScene()
    {
        var layout = SceneLayout.Build();
        ShellBackdrop.Build(layout.Main.SceneObject);
        var root = new SceneObject(TestScene.SceneName);
        root.AddComponent<StartFromInitScene>();
        root.AddComponent<TestScene>();
    }

    // An orthographic camera over a world of 60 by 60 units with a few planets to find; drags anywhere pan it.
    private static void BuildPanScene()
    {
        var world = new SceneObject("World");
        new SceneObject("Sky", world).AddComponent<Skybox>().Material = Skybox.CreateMaterial(StarfieldTexture.Generate(seed: 5));
        var random = new Random(17);
        for (var i = 0; i < 8; i++)
        {
            var planet = new SceneObject("Planet" + i, world);
            planet.Transform.Position = new Vector3(random.Next(-26, 27), random.Next(-26, 27), 10f);
            planet.AddComponent<ProceduralPlanet>().Build(PlanetStyle.FromSeed(i + 1), radius: 1.5f + (float)random.NextDouble() * 2f, textureWidth: 128);
        }

        var cameraObject = new SceneObject("Main Camera", world) { Tag = Camera.MainTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = 8f;

        var canvas = UiBuilder.Canvas("PanCanvas", 0);
        var surface = UiBuilder.Stretched(canvas.SceneObject, "PanSurface");
        UiBuilder.Image(surface, UiPalette.SpaceDeep.WithAlpha(0f), raycast: true);
        var pan = surface.SceneObject.AddComponent<DebugEvent>();
        pan.Camera = camera;
        var root = new SceneObject(PanSceneName);
        root.AddComponent<StartFromInitScene>();
    }
}
