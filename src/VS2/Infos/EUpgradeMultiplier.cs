namespace VS2.Infos;

/// <summary>Levels one building-upgrade tap buys; Max and Round are markers, not counts.</summary>
public enum EUpgradeMultiplier
{
    X1 = 1,
    X10 = 10,
    X100 = 100,

    /// <summary>As many levels as the player can pay for.</summary>
    Max = -1,

    /// <summary>The levels up to the next boost milestone.</summary>
    Round = -2,
}
