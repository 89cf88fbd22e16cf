using System.Numerics;
using Engine.Ui.Layout;
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Ui;

/// <summary>A gained resource flies from a position to its counter.</summary>
public sealed class EventUiCollectHudResWithPos : ZanEvent
{
    public EventUiCollectHudResWithPos(SDR sdR, Vector3 pos, double amount)
    {
        SdR = sdR;
        Pos = pos;
        Amount = amount;
    }

    public SDR SdR { get; }

    public Vector3 Pos { get; }

    public double Amount { get; }

    /// <summary>What <see cref="Pos"/> is measured in: an interface object's position unless told otherwise.</summary>
    public PointSpace Space { get; init; } = PointSpace.Interface;
}
