using System.Numerics;
using Engine.Ui.Layout;
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

/// <summary>
/// Flies icons of a resource from where it was gained to the counter or tab that receives it; decoration only,
/// the model has already credited it. Positions are the interface's unless their space says otherwise.
/// </summary>
public sealed class EventShowFlyingRes : ZanEvent
{
    public EventShowFlyingRes(SDR res, Vector3 spawnPos, Vector3 destPos, double amount)
    {
        Res = res;
        SpawnPos = spawnPos;
        DestPos = destPos;
        Amount = amount;
    }

    public SDR Res { get; }

    public Vector3 SpawnPos { get; }

    public Vector3 DestPos { get; }

    public double Amount { get; }

    public PointSpace SpawnSpace { get; init; } = PointSpace.Interface;

    public PointSpace DestSpace { get; init; } = PointSpace.Interface;
}
