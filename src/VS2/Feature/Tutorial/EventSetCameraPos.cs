/*
 * Carries a camera position to its listeners and moves nothing itself.
 */
using System.Numerics;
using ZanKit.Events;

namespace VS2.Feature.Tutorial;

public sealed class EventSetCameraPos : ZanP1Event<Vector3>
{
    public EventSetCameraPos(Vector3 param)
        : base(param)
    {
    }
}
