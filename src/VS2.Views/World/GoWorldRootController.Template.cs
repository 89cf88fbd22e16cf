using System.Numerics;
using Engine.Effects;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.World;
using Engine.World.Procedural;
using ZanKit.Views;

namespace VS2.Views.World;

public sealed partial class GoWorldRootController : IViewTemplate<GoWorldRootController>
{
    /// <summary>Where the camera stands when the whole screen is the planet's: 10 in front of it.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0f, -10f);

    private const int StreamParticleRoom = 64;
    private const int DustSpecks = 16;

    // Where each region's stream comes from: off the screen's edges, a little behind the planet, so the streams
    // curl in from all sides.
    private static readonly Vector3[] StreamSources =
    [
        new(-3.5f, 3.6f, 1.5f),
        new(3.6f, 2.6f, 1f),
        new(-3.4f, -3.9f, 1.2f),
        new(3.5f, -3.6f, 1.5f),
        new(0.5f, 5.2f, 2f),
    ];

    /// <summary>The world: sky, stars and drifting dust, the main camera with one camera object per layout, the planet, its streams and the effects.</summary>
    public static GoWorldRootController BuildTemplate()
    {
        var root = new SceneObject(nameof(GoWorldRootController));
        root.AddComponent<WorldInputSurface>();
        var view = root.AddComponent<GoWorldRootController>();
        view.Skybox = BuildSky(root);
        // Before the stars: they take the camera's turn after it has moved in the same frame.
        view.CameraBrain = BuildCameras(root, view.VcsCameras, view.CamFollowTrans);
        view.ParticleSpaceBg = BuildStars(root);
        BuildDust(root);
        view.TransPlanetParent = new SceneObject("Planet", root);
        view.TransEffectParent = new SceneObject("Effects", root);
        view.PlanetAttractResParticle = BuildStreams(root, view.TransPlanetParent.Transform);
        return view;
    }

    private static Skybox BuildSky(SceneObject root)
    {
        var sky = new SceneObject("Sky", root).AddComponent<Skybox>();
        sky.UseWhenReady(Task.Run(static () => StarfieldTexture.Generate(seed: 7)));
        return sky;
    }

    private static GoParticleSpaceBg BuildStars(SceneObject root)
    {
        var background = new SceneObject("SpaceBg", root).AddComponent<GoParticleSpaceBg>();
        var content = new SceneObject("Content", background.SceneObject);
        content.AddComponent<StarCloud>().Seed = 3;
        background.ContentTrans = content;
        return background;
    }

    // A few faint specks a screen, the same in every tile so the layer wraps without a seam; small, so they cost
    // next to nothing to draw.
    private static void BuildDust(SceneObject root)
    {
        var canvas = UiBuilder.Canvas("SpaceDust", sortOrder: -10);
        canvas.SceneObject.SetParent(root);
        var tile = UiTheme.Current.ReferenceResolution;
        // The layer's rest position is its parent's centre, so its local position is how far it has drifted.
        var holder = UiBuilder.Stretched(canvas.SceneObject, "Dust");
        holder.Pivot = new Vector2(0.5f);
        var layer = UiBuilder.Box(holder.SceneObject, "Layer", Anchor.MiddleCenter, Vector2.Zero, tile * 3f);
        var speck = new Sprite(ParticleTextures.SoftDot);
        var random = new SeededRandom(11);
        for (var i = 0; i < DustSpecks; i++)
        {
            var at = new Vector2(random.NextFloat() * tile.X, random.NextFloat() * tile.Y);
            var size = new Vector2(10f + 16f * MathF.Pow(random.NextFloat(), 2f));
            var color = new Color(0.75f + 0.25f * random.NextFloat(), 0.85f, 1f, 0.25f + 0.35f * random.NextFloat());
            for (var row = 0; row < 3; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    var place = at + new Vector2(column * tile.X, row * tile.Y);
                    UiBuilder.Image(UiBuilder.Box(layer.SceneObject, "Speck", Anchor.LowerLeft, Anchor.MiddleCenter, place, size), color, speck);
                }
            }
        }

        var dust = canvas.SceneObject.AddComponent<CanvasSpaceBackground>();
        dust.BgRT = layer;
        dust.BgWidth = tile.X;
        dust.BgHeight = tile.Y;
        dust.MoveSpeed = new Vector3(-14f, 9f, 0f);
    }

    private static CameraBrain BuildCameras(SceneObject root, List<GoData> cameras, List<GoData> targets)
    {
        var main = new SceneObject("Main Camera", root) { Tag = Camera.MainTag };
        main.AddComponent<Camera>();
        main.Transform.LocalPosition = CameraOffset;
        var brain = main.AddComponent<CameraBrain>();

        var holder = new SceneObject("Cameras", root);
        var noUi = new SceneObject("VcNoUi", holder);
        noUi.AddComponent<VirtualCamera>();
        noUi.Transform.LocalPosition = CameraOffset;
        cameras.Add(new GoData(ECameraObjType.NoUi, noUi));
        foreach (var type in (ReadOnlySpan<ECameraObjType>)[ECameraObjType.UiFillScreen, ECameraObjType.UiHalfOfScreen])
        {
            var target = new SceneObject("Follow" + type, holder);
            targets.Add(new GoData(type, target));
            var camera = new SceneObject("Vc" + type, holder);
            var pose = camera.AddComponent<VirtualCamera>();
            pose.Follow = target.Transform;
            pose.FollowOffset = CameraOffset;
            camera.SetActive(false);
            cameras.Add(new GoData(type, camera));
        }

        return brain;
    }

    private static GoParticlePlanetAttractRes BuildStreams(SceneObject root, Transform planet)
    {
        var node = new SceneObject("Streams", root);
        var streams = node.AddComponent<GoParticlePlanetAttractRes>();
        var names = Enum.GetValues<GoParticlePlanetAttractRes.EParticleName>();
        for (var i = 0; i < names.Length; i++)
        {
            var source = StreamSources[i];
            var stream = new SceneObject(names[i].ToString(), node);
            stream.Transform.LocalPosition = source;
            var ps = stream.AddComponent<ParticleEmitter>();
            ps.PlayOnAwake = false;
            ps.MaxParticles = StreamParticleRoom;
            ps.RateOverTime = 0f;
            ps.StartLifetime = 3f;
            // Sideways round the planet, so the attraction curls them in.
            ps.Direction = Vector3.Normalize(new Vector3(-source.Y, source.X, 0f));
            ps.Spread = 0.06f;
            ps.StartSpeed = 1.4f;
            ps.SpeedVariation = 0.1f;
            ps.ShapeRadius = 0.1f;
            ps.Texture = ParticleTextures.Glow;
            ps.StartSize = 0.55f;
            ps.SizeVariation = 0.2f;
            ps.EndSizeScale = 0.35f;
            ps.Drag = 0.25f;
            ps.AttractTarget = planet;
            ps.AttractStrength = 3.2f;
            ps.AttractKillRadius = 1.9f;
            streams.PsData.Add(new GoParticlePlanetAttractRes.ParticleData(names[i], ps));
        }

        return streams;
    }
}
