using System.Numerics;
using ZanKit.Events;

namespace VS2.Feature.WorldRoot;

/// <summary>The planet was tapped at this position.</summary>
public sealed class CommandClickWorldRoot : ZanP1Command<Vector3>
{
    public CommandClickWorldRoot(Vector3 param)
        : base(param)
    {
    }
}
