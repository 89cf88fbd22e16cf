namespace VS2.Infos;

public sealed partial class SDShop
{
    /// <summary>The badge an item carries in the shop.</summary>
    public enum EPromotion
    {
        Unknown = 0,
        None = 1,
        Popular = 2,
        Valuable = 3,
    }
}
