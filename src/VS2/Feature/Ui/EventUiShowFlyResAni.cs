using System.Numerics;
using ZanKit.Events;

namespace VS2;

public sealed class EventUiShowFlyResAni : ZanEvent
{
    public EventUiShowFlyResAni(SNU snu, Vector3 pos)
    {
        Snu = snu;
        Pos = pos;
    }

    public SNU Snu { get; }

    public Vector3 Pos { get; }
}
