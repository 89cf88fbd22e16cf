using Engine.Scene;

namespace ZanKit.Views.Widgets;

/// <summary>Hides its object as soon as it is created (templates keep it visible for editing).</summary>
public sealed class HideWhenAwake : Component
{
    protected override void Awake() => SceneObject.SetActive(false);
}
