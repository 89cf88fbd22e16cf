namespace Engine.Raylib;

/// <summary>Whether the window smooths edges with 4× multisampling.</summary>
public enum AntiAliasing
{
    /// <summary>On a graphics card, off on a CPU renderer, where it costs a third of every frame.</summary>
    Auto,
    Off,
    On,
}
