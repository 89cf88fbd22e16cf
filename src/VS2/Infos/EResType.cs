namespace VS2.Infos;

/// <summary>Whether an inventory key names a resource or a card.</summary>
public enum EResType
{
    Unknown = 0,
    Res = 1,
    Card = 2,
}
