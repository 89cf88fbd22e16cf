/*
 * Checks the order in which one frame's draws reach the 3D renderer, using a recorder that notes
 * each call by name. Cameras and renderables are created in a different order from the one
 * expected, so creation order alone cannot pass.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Effects;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.World;

namespace Engine.Tests.World;

public sealed class WorldRenderOrderTests
{
    [Fact]
    public void The_sky_comes_first_then_renderables_by_their_current_queue_for_each_camera_in_depth_order()
    {
        var recorder = new Recorder();
        using var host = new HeadlessHost(canvas: new NullRenderer2D(), world: recorder);
        new SceneObject("sky").AddComponent<Skybox>().Material.MainTexture = new Texture(1, 1);
        var late = new SceneObject("glow").AddComponent<BillboardRenderer>();
        late.Sprite = new Sprite(new Texture(1, 1));
        var early = new SceneObject("planet").AddComponent<MeshRenderer>();
        early.Mesh = MeshBuilder.Sphere(1f, 4, 2);
        early.Material = new Material("m");
        // Queues are set after the components exist, so one read only at creation would fail. The
        // billboard was made first but at 2400 comes after the mesh at 2000.
        late.RenderQueue = 2400;
        early.RenderQueue = 2000;
        var back = new SceneObject("back").AddComponent<Camera>();
        back.Depth = 1;
        // Keeps the default depth and so draws before the camera at depth 1, although it was made
        // later. Having no sky marks its calls in the list.
        new SceneObject("front").AddComponent<Camera>().DrawsSky = false;

        host.Step();

        Assert.Equal(["camera", "mesh", "billboard", "end", "camera", "sky", "mesh", "billboard", "end"], recorder.Calls);
    }

    /// <summary>
    /// Keeps only the names of calls, so their arguments go unchecked.
    /// </summary>
    private sealed class Recorder : IRenderer3D
    {
        public List<string> Calls { get; } = [];

        public void BeginCamera(in CameraView view, in WorldLighting lighting) => Calls.Add("camera");

        public void DrawSky(Texture texture, Quaternion rotation, Color tint) => Calls.Add("sky");

        public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) => Calls.Add("mesh");

        public void DrawBillboard(Texture texture, Rect source, Vector3 position, Vector2 size, float rotationDegrees, Color tint, BlendMode blend) => Calls.Add("billboard");

        public void DrawLine(Vector3 from, Vector3 to, Color color) => Calls.Add("line");

        public void EndCamera() => Calls.Add("end");
    }
}
