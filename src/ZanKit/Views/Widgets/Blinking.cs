using Engine.Scene;

namespace ZanKit.Views.Widgets;

/// <summary>Switches <see cref="Target"/> (by default its own object) on and off every <see cref="BlinkInterval"/> seconds, also while it is hidden.</summary>
public sealed class Blinking : Component
{
    public float BlinkInterval { get; set; } = 0.5f;

    public SceneObject? Target { get; set; }

    protected override void Start()
    {
        Target ??= SceneObject;
        InvokeRepeating(Blink, BlinkInterval, BlinkInterval);
    }

    private void Blink() => Target!.SetActive(!Target.ActiveSelf);
}
