using System.Globalization;

namespace ZanKit.Libs.StaticTable;

/// <summary>A static-data row with an integer id and a text key.</summary>
public class InfoObject : TsvObject
{
    public int Id { get; set; }

    /// <summary>The "key" cell, or the id as decimal text when the row has no "key" column.</summary>
    public string Key { get; set; } = "";

    public override void Init(TsvRow row)
    {
        base.Init(row);
        Id = GetIntField("id");
        Key = HasField("key") ? GetStringField("key") : Id.ToString(CultureInfo.InvariantCulture);
    }
}
