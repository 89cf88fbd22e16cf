using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Layout;

namespace Engine.Input.Scripting;

/// <summary>
/// Where a scripted tap, drag or wheel turn lands: an active object by name (or by a path of names, "Popup/Agree"),
/// a point in screen pixels (origin bottom left), or a point given as shares of the screen.
/// </summary>
public readonly record struct ScriptTarget
{
    private readonly string? _path;
    private readonly Vector2 _point;
    private readonly bool _share;

    private ScriptTarget(string? path, Vector2 point, bool share)
    {
        _path = path;
        _point = point;
        _share = share;
    }

    public static ScriptTarget Named(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return new ScriptTarget(path, default, share: false);
    }

    public static ScriptTarget At(Vector2 pixels) => new(null, pixels, share: false);

    /// <summary>A point as shares of the screen: (0.5, 0.5) is its centre whatever the window's size.</summary>
    public static ScriptTarget AtShare(float x, float y) => new(null, new Vector2(x, y), share: true);

    public static implicit operator ScriptTarget(string path) => Named(path);

    public static implicit operator ScriptTarget(Vector2 pixels) => At(pixels);

    public override string ToString() => _path is not null
        ? $"'{_path}'"
        : _share
            ? string.Create(CultureInfo.InvariantCulture, $"({_point.X:0.##}, {_point.Y:0.##}) of the screen")
            : string.Create(CultureInfo.InvariantCulture, $"({_point.X:0.#}, {_point.Y:0.#})");

    /// <summary>
    /// The screen point to press, or why there is none yet: the object is missing, off the screen, or an interface
    /// object that something else covers or that takes no taps.
    /// </summary>
    internal bool TryResolve(EngineLoop loop, out Vector2 point, out string problem)
    {
        var display = loop.Display;
        problem = "";
        if (_path is null)
        {
            point = _share ? _point * new Vector2(display.Width, display.Height) : _point;
            return true;
        }

        point = default;
        var target = Find(loop, _path);
        if (target is null)
        {
            problem = $"no active object named {this}";
            return false;
        }

        if (target.Transform is not RectTransform rect)
        {
            point = UiSpace.ScreenPoint(target.Transform);
            return OnScreen(point, display, ref problem);
        }

        point = rect.WorldRect.Center;
        if (!OnScreen(point, display, ref problem))
        {
            return false;
        }

        if (!UiSystem.Current.Raycaster.Raycast(point, out var hit) || hit.IsWorld)
        {
            problem = $"{this} takes no taps (nothing of the interface is under its centre)";
            return false;
        }

        if (!Reaches(hit.Target, target))
        {
            problem = $"{this} is covered by '{hit.Target.Name}'";
            return false;
        }

        return true;
    }

    private static SceneObject? Find(EngineLoop loop, string path)
    {
        var names = path.Split('/');
        var found = loop.Scenes.FindActive(names[0]);
        for (var i = 1; i < names.Length && found is not null; i++)
        {
            found = found.FindChild(names[i], includeInactive: false);
        }

        return found;
    }

    // The tap reaches the target when it lands on it or inside it, or on the control that handles its clicks (a label's button).
    private static bool Reaches(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        var handler = PointerEvents.FindHandler<IPointerClickHandler>(target);
        return handler is not null && PointerEvents.FindHandler<IPointerClickHandler>(hit) == handler;
    }

    private bool OnScreen(Vector2 point, DisplayInfo display, ref string problem)
    {
        if (point.X >= 0f && point.Y >= 0f && point.X <= display.Width && point.Y <= display.Height)
        {
            return true;
        }

        problem = string.Create(CultureInfo.InvariantCulture, $"{this} is off the screen, at ({point.X:0}, {point.Y:0})");
        return false;
    }
}
