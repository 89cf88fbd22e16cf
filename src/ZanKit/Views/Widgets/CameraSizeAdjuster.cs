using Engine.Hosting;
using Engine.Scene;
using Engine.World;

namespace ZanKit.Views.Widgets;

/// <summary>Sizes its orthographic camera so that a design width of <see cref="OrgWidth"/> pixels fills the screen's width.</summary>
public sealed class CameraSizeAdjuster : Component
{
    private Camera? _camera;

    public int OrgWidth { get; set; } = 750;

    public int OrgHeight { get; set; } = 1334;

    public int PixelsPerUnit { get; set; } = 100;

    public float Size { get; private set; }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        var display = EngineLoop.Current.Display;
        Size = OrgWidth * 0.5f * display.Height / display.Width / PixelsPerUnit;
        if (_camera is not null)
        {
            _camera.OrthographicSize = Size;
        }
    }
}
