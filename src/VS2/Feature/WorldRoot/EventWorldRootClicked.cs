/*
 * Sent by WorldRootSystem after the tap's resource is deposited.
 */
using System.Numerics;
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.WorldRoot;

public sealed class EventWorldRootClicked : ZanEvent
{
    public EventWorldRootClicked(Vector3 clickPos, SNU addRes)
    {
        ClickPos = clickPos;
        AddRes = addRes;
    }

    public Vector3 ClickPos { get; }

    /// <summary>
    /// The same instance serves every tap, so do not change it.
    /// </summary>
    public SNU AddRes { get; }
}
