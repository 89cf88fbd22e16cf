using Engine.Scene;

namespace ZanKit.Core;

/// <summary>A scene component that exists once: the first one registers itself; a second one is refused.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>Whether this object is the registered one (a refused duplicate is not).</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(Instance, this);

    protected override void Awake()
    {
        base.Awake();
        if (Instance is not null && !Instance.IsDestroyed)
        {
            throw new InvalidOperationException($"Duplicate SceneSingleton found {this}");
        }

        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (IsRegisteredInstance)
        {
            Instance = null;
        }
    }
}
