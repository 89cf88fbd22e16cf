namespace VS2.Infos;

public sealed partial class SDShip
{
    /// <summary>How a ship joins the fleet.</summary>
    public enum EUnlockType
    {
        planet = 0,
        ad = 1,
        res = 2,
        iap = 3,
    }
}
