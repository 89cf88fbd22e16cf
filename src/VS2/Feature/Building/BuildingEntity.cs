using ZanKit.Entities;

namespace VS2.Feature.Building;

/// <summary>A building of the current planet, keyed by its row's key.</summary>
public sealed class BuildingEntity : ZanEntity
{
    public BuildingEntity(string id)
        : base(id)
    {
    }
}
