using ZanKit.Entities;

namespace VS2.Feature.Stargate;

/// <summary>A stargate that can be opened for a timed buff.</summary>
public sealed class StargateEntity : ZanEntity
{
    public StargateEntity(string id)
        : base(id)
    {
    }
}
