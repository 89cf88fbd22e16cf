using Engine.Hosting;
using Engine.Scene;

namespace Engine.Ui.Templates;

/// <summary>
/// Object templates by name: code that builds an object tree with its components wired. An instance is built at the
/// top level of the scene, and its components wake only once the whole tree is built. Names are keys of this registry
/// only; nothing is ever loaded from a path.
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the builder of a template; it returns the root it created.</summary>
    public static void Register(string name, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Builders[name] = build;
    }

    public static bool Contains(string name) => Builders.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>A new instance of the template; a name that is not registered is an error that names it.</summary>
    public static SceneObject Instantiate(string name) =>
        TryInstantiate(name) ?? throw new InvalidOperationException($"Template '{name}' is not registered");

    /// <summary>A new instance of the template, or null when the name is not registered.</summary>
    public static SceneObject? TryInstantiate(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            return null;
        }

        SceneObject root;
        using (EngineLoop.Current.Build())
        {
            root = build() ?? throw new InvalidOperationException($"Template '{name}' built nothing");
        }

        return root;
    }

    /// <summary>A new instance and its component T, found on the root.</summary>
    public static T CreateInstance<T>(string? name = null) where T : Component
    {
        var templateName = name ?? typeof(T).Name;
        var root = Instantiate(templateName);
        return root.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{templateName}' has no {typeof(T).Name} on its root");
    }
}
