using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>
/// The objects the tutorial's steps point at, found by the step's key and kept for the run. A kept target whose
/// object was destroyed or hidden since (a list rebuilt, a pop-up opened again) is looked up afresh.
/// </summary>
public sealed class TutorialTargets
{
    private readonly Dictionary<string, RectTransform> _found = new(StringComparer.Ordinal);

    public static TutorialTargets Current => ZanRun.Get<TutorialTargets>();

    public void Clear() => _found.Clear();

    /// <summary>The shown object named after the step's key, or null (logged) when there is none.</summary>
    public RectTransform? Find(SDTutorial step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (_found.TryGetValue(step.Key, out var kept) && IsShown(kept))
        {
            return kept;
        }

        _found.Remove(step.Key);
        var roots = EngineLoop.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindShown(roots[i], step.Key) is { } found)
            {
                _found[step.Key] = found;
                return found;
            }
        }

        Log.Error("Can't find tutorial hole by name:" + step.Key);
        return null;
    }

    private static bool IsShown(RectTransform rect) => !rect.SceneObject.IsDestroyed && rect.SceneObject.ActiveInHierarchy;

    private static RectTransform? FindShown(SceneObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name && node.Transform is RectTransform rect)
        {
            return rect;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindShown(children[i], name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
