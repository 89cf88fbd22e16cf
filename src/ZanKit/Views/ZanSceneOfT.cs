namespace ZanKit.Views;

/// <summary>A scene root that is also the single live instance of its class.</summary>
public class ZanScene<T> : ZanScene
    where T : ZanScene<T>
{
    private static T? _instance;

    public static T Instance => _instance is { IsDestroyed: false } instance
        ? instance
        : throw new InvalidOperationException($"SceneSingleton {typeof(T).FullName} has not been created");

    protected override void Awake()
    {
        base.Awake();
        if (_instance is { IsDestroyed: false })
        {
            throw new InvalidOperationException($"Duplicate SceneSingleton found {this}");
        }

        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A refused duplicate leaves the live instance in place.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
