using VS2.Feature.Building;
using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The buildings of the current planet, in building-table order, and the upgrade multiplier choice.</summary>
public sealed partial class Game
{
    private readonly List<BuildingEntity> _buildings = [];
    private readonly Dictionary<string, BuildingEntity> _buildingsByKey = new(StringComparer.Ordinal);

    /// <summary>The multiplier in force: the one chosen for the region whose list is shown.</summary>
    public EUpgradeMultiplier UpgradeMultiplier { get; internal set; } = EUpgradeMultiplier.X1;

    /// <summary>The multiplier chosen per region key; not saved, so every game starts with X1.</summary>
    public Dictionary<string, EUpgradeMultiplier> DictUpgradeMultipliers { get; } = new(StringComparer.Ordinal);

    internal BuildingEntity CreateBuilding(SDBuilding sd)
    {
        var building = AddEntity(new BuildingEntity(sd));
        _buildings.Add(building);
        _buildingsByKey.Add(building.Id, building);
        return building;
    }

    /// <summary>
    /// One new building per row, replacing any there were; the first building of every region but the one of
    /// id 1 has its first level free.
    /// </summary>
    internal List<BuildingEntity> InitBuildingsBySd()
    {
        foreach (var old in _buildings)
        {
            RemoveEntity(old);
        }

        _buildings.Clear();
        _buildingsByKey.Clear();
        foreach (var sd in SDBuilding.All())
        {
            CreateBuilding(sd);
        }

        foreach (var factory in SDFactory.All())
        {
            if (factory.Id != SDFactory.f1 && GetFirstBuildingByFactory(factory) is { } first)
            {
                first.IsFirstBuilding4Factory = true;
            }
        }

        return [.. _buildings];
    }

    public BuildingEntity? GetBuilding(string id) => _buildingsByKey.GetValueOrDefault(id);

    /// <summary>All buildings in table order; a live list that only the building set-up changes.</summary>
    public IReadOnlyList<BuildingEntity> GetBuildings() => _buildings;

    /// <summary>The buildings built at least once on this planet (level above 0), whether the list shows them or not.</summary>
    public List<BuildingEntity> GetActiveBuildings() => _buildings.FindAll(building => building.Level > 0);

    public IEnumerable<BuildingEntity> GetBuildingsByFactory(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        foreach (var building in _buildings)
        {
            if (building.Sd.Factory == factory.Key)
            {
                yield return building;
            }
        }
    }

    public BuildingEntity? GetFirstBuildingByFactory(SDFactory factory)
    {
        foreach (var building in GetBuildingsByFactory(factory))
        {
            return building;
        }

        return null;
    }

    /// <summary>The region's chosen multiplier; a region without a choice gets X1, which is then kept for it.</summary>
    public EUpgradeMultiplier GetUpgradeMultiplier(string regionKey)
    {
        if (!DictUpgradeMultipliers.TryGetValue(regionKey, out var multiplier))
        {
            multiplier = EUpgradeMultiplier.X1;
            DictUpgradeMultipliers.Add(regionKey, multiplier);
        }

        return multiplier;
    }

    internal void SetUpgradeMultiplier(string regionKey, EUpgradeMultiplier multiplier) =>
        DictUpgradeMultipliers[regionKey] = multiplier;
}
