namespace ZanKit.Core;

/// <summary>A system with typed access to its context (the game).</summary>
public abstract class ZanSystem<T> : ZanSystem
    where T : class
{
    // Bound when the system is added to its game; systems never run before that.
    public T Game { get; private set; } = null!;

    public override void SetContext(object context)
    {
        base.SetContext(context);
        Game = (context as T)!;
    }
}
