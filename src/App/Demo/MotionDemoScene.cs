/*
 * Assembles the motion demo scene. Build puts the sky, stars and three planets under one root,
 * then passes the central planet to BuildCameras and BuildStreams, which aim at it. Last come the
 * DemoDirector, which animates the sky and cameras at run time, and the DemoPanel, which makes its
 * own canvas. Seeds are fixed, so the scene looks the same on each run.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;
using Engine.World.Procedural;

namespace Voidmarch.App.Demo;

/// <summary>A developer scene for checking motion and the world by eye: planets, sky, streams, bursts and a popping panel.</summary>
internal static class MotionDemoScene
{
    public const string Name = "MotionDemo";

    public static void Build()
    {
        var root = new SceneObject(Name);

        var sky = new SceneObject("Sky", root).AddComponent<Skybox>();
        sky.Material = Skybox.CreateMaterial(StarfieldTexture.Generate(seed: 7));

        var stars = new SceneObject("Stars", root).AddComponent<StarCloud>();
        stars.Seed = 3;

        // Left at the origin with radius 2; the camera offsets and the streams' kill radius are
        // chosen to fit this.
        var planet = new SceneObject("Planet", root);
        planet.AddComponent<ProceduralPlanet>().Build(new PlanetStyle { Seed = 11, CloudCover = 0.5f }, radius: 2f);

        var giant = new SceneObject("Giant", root);
        // The cameras look from negative z, so z = 14 places this one far behind the central
        // planet.
        giant.Transform.Position = new Vector3(-5.5f, 4.5f, 14f);
        giant.AddComponent<ProceduralPlanet>().Build(new PlanetStyle
        {
            Seed = 23,
            Kind = PlanetSurfaceKind.Gas,
            LowlandColor = new Color(0.80f, 0.58f, 0.36f),
            HighlandColor = new Color(0.95f, 0.88f, 0.72f),
            ShallowColor = new Color(0.55f, 0.30f, 0.20f),
            AtmosphereColor = new Color(1f, 0.8f, 0.55f, 0.35f),
            CloudCover = 0f,
            HasRings = true,
            AxialTilt = 24f,
            SpinSpeed = 10f,
        }, radius: 1.6f, textureWidth: 256);

        var forming = new SceneObject("Forming", root);
        forming.Transform.Position = new Vector3(-2.6f, -4.6f, 3f);
        forming.AddComponent<ProceduralPlanet>().Build(PlanetStyle.FromSeed(4) with { Formation = 0.5f }, radius: 1.3f, textureWidth: 256);

        BuildCameras(root, planet.Transform);
        BuildStreams(root, planet.Transform);
        // The director belongs on the root because it looks for "Close" among the children of its
        // own object. It gets the material directly, as it does not search for the sky.
        root.AddComponent<DemoDirector>().Sky = sky.Material;
        DemoPanel.Create();
    }

    private static void BuildCameras(SceneObject root, Transform planet)
    {
        var main = new SceneObject("Main Camera", root) { Tag = Camera.MainTag };
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();

        // Keeps the default priority; only the close camera's changes during the demo.
        var wide = new SceneObject("Wide", root).AddComponent<VirtualCamera>();
        wide.Follow = planet;
        wide.FollowOffset = new Vector3(0f, 0f, -10f);

        // DemoDirector finds this camera by its name, so a rename here must be made there too.
        var close = new SceneObject("Close", root).AddComponent<VirtualCamera>();
        // Turned down and to the left, roughly towards the planet at the origin, since this camera
        // follows no target.
        close.Transform.LocalEulerAngles = new Vector3(12f, -18f, 0f);
        close.Transform.Position = new Vector3(2.6f, 2f, -7f);
        close.Priority = 5;
    }

    private static void BuildStreams(SceneObject root, Transform planet)
    {
        var colors = new[] { new Color(0.4f, 0.9f, 1f), new Color(1f, 0.6f, 0.2f), new Color(0.7f, 1f, 0.4f) };
        for (var i = 0; i < colors.Length; i++)
        {
            // Spreads the sources evenly round the circle: 0.4, about 2.49 and about 4.59 radians.
            // MathF.Tau comes first, so the division is done in floating point.
            var angle = MathF.Tau * i / colors.Length + 0.4f;
            var source = new SceneObject($"Stream{i}", root);
            // A circle of radius 5.5 whose centre lies one unit below the planet's; the first
            // source lands near (5.07, 1.14, -1).
            source.Transform.Position = new Vector3(MathF.Cos(angle) * 5.5f, MathF.Sin(angle) * 5.5f - 1f, -1f);
            var stream = source.AddComponent<ParticleEmitter>();
            // At 90 a second and a life of 2.5 seconds, about 225 particles live at once, below
            // the cap of 400.
            stream.RateOverTime = 90f;
            stream.StartLifetime = 2.5f;
            stream.StartSpeed = 1.6f;
            stream.SpeedVariation = 0.5f;
            stream.Spread = 0.6f;
            stream.StartSize = 0.3f;
            stream.SizeVariation = 0.5f;
            stream.EndSizeScale = 0.3f;
            stream.StartColor = colors[i];
            // The same colour with zero alpha, so particles fade out without changing hue.
            stream.EndColor = colors[i].WithAlpha(0f);
            stream.AttractTarget = planet;
            stream.AttractStrength = 6f;
            // Just outside the planet's radius of 2, so particles vanish at the surface and do not
            // fly through it.
            stream.AttractKillRadius = 2.05f;
            stream.Drag = 0.6f;
            stream.MaxParticles = 400;
        }
    }
}
