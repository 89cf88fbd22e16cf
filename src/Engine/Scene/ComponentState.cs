/*
 * Flags combined in Component.State to record how far Lifecycle has taken a component.
 */
namespace Engine.Scene;

[Flags]
internal enum ComponentState
{
    None = 0,
    Awoken = 1,
    Enabled = 2,
    Started = 4,
    Destroyed = 8,
}
