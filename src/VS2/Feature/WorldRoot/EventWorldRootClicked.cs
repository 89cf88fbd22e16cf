using System.Numerics;
using ZanKit.Events;

namespace VS2;

public sealed class EventWorldRootClicked : ZanEvent
{
    public EventWorldRootClicked(Vector3 clickPos, SNU addRes)
    {
        ClickPos = clickPos;
        AddRes = addRes;
    }

    public Vector3 ClickPos { get; }

    public SNU AddRes { get; }
}
