using System.Numerics;
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Ui;

/// <summary>A collected energy bubble flies to the interface.</summary>
public sealed class EventUiCollectEnergyBubble : ZanEvent
{
    public EventUiCollectEnergyBubble(SNU snu, Vector3 pos)
    {
        Snu = snu;
        Pos = pos;
    }

    public SNU Snu { get; }

    public Vector3 Pos { get; }
}
