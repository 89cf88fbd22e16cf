namespace ZanKit.Core;

/// <summary>Base of game systems; the hooks do nothing until overridden.</summary>
public abstract class ZanSystem : IZanUpdatable
{
    public virtual void ZanStart()
    {
    }

    public virtual void ZanUpdate(float deltaTime)
    {
    }

    public virtual void ZanStop()
    {
    }

    public virtual void SetContext(object context)
    {
    }
}
