namespace ZanKit.Core;

/// <summary>A plain object created on first use and kept for the process.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
