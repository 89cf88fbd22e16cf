/*
 * Holds the cameras, skyboxes and renderables of the 3D world and draws them as one render pass.
 * Attach adds the pass to the loop, the Register overloads fill the three lists, and Render then
 * prunes, sorts and draws from them. Nothing is unregistered by hand: an entry leaves its list at
 * the next Render after it reports itself destroyed or gone. The sorts reorder the lists in place,
 * so MainCamera also searches in the depth order of the last frame.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Draws the 3D world through every active camera, in depth order: the sky, then renderables by queue
/// (registration order within a queue). It draws under the UI canvases.
/// </summary>
public sealed class WorldRenderer : ILoopFeature, IRenderPass
{
    /// <summary>Below every canvas.</summary>
    public const int PassOrder = -1000;

    private readonly List<Camera> _cameras = [];
    private readonly List<IWorldRenderable> _renderables = [];
    private readonly List<Skybox> _skyboxes = [];

    public int Order => PassOrder;

    public WorldLighting Lighting { get; set; } = WorldLighting.Default;

    public int RenderableCount => _renderables.Count;

    public Camera? MainCamera
    {
        // An active camera with the main tag wins at once; failing that, the first active one in
        // list order serves, and null means that no camera is active.
        get
        {
            Camera? first = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (!camera.IsActiveAndEnabled)
                {
                    continue;
                }

                if (camera.SceneObject.Tag == Camera.MainTag)
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>The first active skybox.</summary>
    public Skybox? Skybox
    {
        get
        {
            for (var i = 0; i < _skyboxes.Count; i++)
            {
                if (_skyboxes[i].IsActiveAndEnabled)
                {
                    return _skyboxes[i];
                }
            }

            return null;
        }
    }

    public void Attach(EngineLoop loop) => loop.RenderPasses.Add(this);

    public void Register(IWorldRenderable renderable) => _renderables.Add(renderable);

    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void Register(Skybox skybox) => _skyboxes.Add(skybox);

    public void Render(RenderContext context)
    {
        // Pruning comes first so that the sorts and the draw loop never read the depth, queue or
        // state of a destroyed object.
        Prune();
        SortCamerasByDepth();
        SortRenderablesByQueue();
        var renderer = context.World;
        // Looked up once per frame, so every camera shares the same sky.
        var sky = Skybox;
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            var view = camera.View;
            renderer.BeginCamera(view, Lighting);
            // The sky goes before the renderables so that they cover it; a camera that opts out,
            // or a material without a texture, simply skips this step.
            if (sky is not null && camera.DrawsSky && sky.Material.MainTexture is { } texture)
            {
                renderer.DrawSky(texture, sky.Orientation, sky.Material.Color);
            }

            for (var i = 0; i < _renderables.Count; i++)
            {
                var renderable = _renderables[i];
                if (renderable.IsVisible)
                {
                    renderable.Draw(renderer, view);
                }
            }

            // Closes the BeginCamera above; each active camera needs its own pair, even when
            // nothing was visible.
            renderer.EndCamera();
        }
    }

    private void Prune()
    {
        _cameras.RemoveAll(static c => c.IsDestroyed);
        _skyboxes.RemoveAll(static s => s.IsDestroyed);
        _renderables.RemoveAll(static r => r.IsGone);
    }

    /// <summary>Stable, so equal queues keep their registration order; nearly sorted already after the first frame.</summary>
    private void SortRenderablesByQueue()
    {
        // Insertion sort. The strict comparison keeps it stable: queues 3000, 2000a, 2000b become
        // 2000a, 2000b, 3000, because an equal queue stops the shift.
        for (var i = 1; i < _renderables.Count; i++)
        {
            var renderable = _renderables[i];
            var j = i - 1;
            while (j >= 0 && _renderables[j].RenderQueue > renderable.RenderQueue)
            {
                _renderables[j + 1] = _renderables[j];
                j--;
            }

            _renderables[j + 1] = renderable;
        }
    }

    private void SortCamerasByDepth()
    {
        // The same stable insertion sort, by ascending depth, so a camera of greater depth draws
        // later and equal depths keep their order.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = camera;
        }
    }
}
