using Engine.Scene;

namespace Engine.Ui.Input;

/// <summary>Finds pointer handlers on an object or its nearest ancestor; only active, enabled components count.</summary>
public static class PointerEvents
{
    /// <summary>The object itself or its nearest ancestor that has an enabled handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? target) where T : class
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (Handler<T>(node) is not null)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>The enabled handler of type T on the object itself.</summary>
    public static T? Handler<T>(SceneObject node) where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs the click handler of <paramref name="target"/> or its nearest ancestor that has one, as a tap would;
    /// returns the object that handled it.
    /// </summary>
    public static SceneObject? ExecuteClick(SceneObject? target)
    {
        var handlerObject = FindHandler<IPointerClickHandler>(target);
        if (handlerObject is null)
        {
            return null;
        }

        var data = Canvases.UiSystem.Current.Pointer.EventData;
        Handler<IPointerClickHandler>(handlerObject)!.OnPointerClick(data);
        return handlerObject;
    }
}
