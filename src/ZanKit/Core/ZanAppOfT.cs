namespace ZanKit.Core;

/// <summary>Base of the concrete application class, giving it a typed <see cref="Instance"/>.</summary>
public class ZanApp<T> : ZanApp
    where T : ZanApp<T>
{
    /// <summary>The registered application object when it is a <typeparamref name="T"/>, else null.</summary>
    public static new T? Instance => ZanApp.Instance as T;
}
