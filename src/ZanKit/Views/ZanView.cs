using Engine.Scene;

namespace ZanKit.Views;

/// <summary>Base of every view: a component of the scene hierarchy.</summary>
public class ZanView : Component
{
    /// <summary>Called on every application tick while the view is scheduled and active.</summary>
    public virtual void UpdateView(float deltaTime)
    {
    }
}
