using Engine.Hosting;
using Engine.Input;

namespace Engine.Ui.Input;

/// <summary>The phone's back key: Escape, on release.</summary>
public static class BackKey
{
    public static bool WasReleased => EngineLoop.Current.Input.WasReleased(Key.Escape);
}
