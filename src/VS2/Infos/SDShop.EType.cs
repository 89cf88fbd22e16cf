/*
 * Kinds of shop row, matched by exact member name against the type column; None makes the next
 * read parse again.
 */
namespace VS2.Infos;

public sealed partial class SDShop
{
    /// <summary>The kind of item a row sells.</summary>
    public enum EType
    {
        None = 0,
        GEM = 1,
        BeginnerPack = 2,
        RemoveAD = 3,
        FREECARD = 4,
        CARD = 5,
        BOX = 6,
        FREEBOX = 7,
        SCI = 8,
        TIME = 9,
        FUEL = 10,
        MatPack = 11,
        SHIP = 12,
    }
}
