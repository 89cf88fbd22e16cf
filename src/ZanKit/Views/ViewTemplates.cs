using Engine.Scene;
using Engine.Ui.Templates;

namespace ZanKit.Views;

/// <summary>Registers view templates with the engine's template registry, under the name of the view's class.</summary>
public static class ViewTemplates
{
    private static readonly SortedSet<string> Registered = new(StringComparer.Ordinal);

    /// <summary>Every template registered here so far, by name.</summary>
    public static IReadOnlyCollection<string> Names => Registered;

    /// <summary>The template of T under T's class name, the name <see cref="ZanView.CreateInstance{T}"/> looks for.</summary>
    public static void Register<T>()
        where T : Component, IViewTemplate<T> =>
        Register(typeof(T).Name, static () => T.BuildTemplate());

    /// <summary>A template of a view under a name of its own (a variant of its look or texts).</summary>
    public static void Register<T>(string name, Func<T> build)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(build);
        TemplateRegistry.Register(name, () => build().SceneObject);
        Registered.Add(name);
    }
}
