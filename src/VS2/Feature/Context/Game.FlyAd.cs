using VS2.Infos;

namespace VS2.Feature.Context;

/// <summary>The flying bonus; its timer (<see cref="NextFlyAd"/>) is not saved.</summary>
public sealed partial class Game
{
    public bool CanShowFlyAd => GetPrestige().Level >= Global.FLY_AD_UNLOCK;
}
