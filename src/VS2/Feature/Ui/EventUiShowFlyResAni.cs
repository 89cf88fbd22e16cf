/*
 * Carries a resource amount and a position for a flying-resource animation; it deposits nothing
 * itself.
 */
using System.Numerics;
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Ui;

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
