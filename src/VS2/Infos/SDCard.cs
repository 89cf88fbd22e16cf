using ZanKit.Libs.StaticTable;

namespace VS2.Infos;

/// <summary>A card row: its buffs text is read here, the rest of its columns join with the card feature.</summary>
public sealed partial class SDCard : InfoObject<SDCard>
{
    public string Buffs { get; private set; } = "";

    public override void Init(OrderedDictionary<string, string> dict)
    {
        base.Init(dict);
        Buffs = GetStringField("buffs");
    }
}
