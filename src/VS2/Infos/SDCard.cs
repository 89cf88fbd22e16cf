using ZanKit.Libs.StaticTable;

namespace VS2;

/// <summary>A card row (table "cards").</summary>
public sealed class SDCard : InfoObject<SDCard>
{
}
