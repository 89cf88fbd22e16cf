using Engine.Scene;
using Engine.Ui.Templates;

namespace ZanKit.Views;

/// <summary>Registers view templates with the engine's template registry, under the name of the view's class.</summary>
public static class ViewTemplates
{
    /// <summary>The template of T under T's class name, the name <see cref="ZanView.CreateInstance{T}"/> looks for.</summary>
    public static void Register<T>()
        where T : Component, IViewTemplate<T> =>
        TemplateRegistry.Register(typeof(T).Name, static () => T.BuildTemplate().SceneObject);

    /// <summary>A second template of a view under its own name (a variant of its look or texts).</summary>
    public static void Register<T>(string name, Func<T> build)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(build);
        TemplateRegistry.Register(name, () => build().SceneObject);
    }
}
