namespace ZanKit.Libs.StaticTable;

/// <summary>One column of a table's header: its name and its declared type.</summary>
public sealed class ZanTsvField
{
    public ZanTsvField(string name, ZanTsvType type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public ZanTsvType Type { get; }

    /// <summary>The type word as authored; compared exactly, so "Int" or "INT" read as none.</summary>
    public static ZanTsvType ParseType(string word) => word switch
    {
        "id" => ZanTsvType.T_ID,
        "key" => ZanTsvType.T_KEY,
        "int" => ZanTsvType.T_INT,
        "double" => ZanTsvType.T_DOUBLE,
        "string" => ZanTsvType.T_STRING,
        "bool" => ZanTsvType.T_BOOL,
        "float" => ZanTsvType.T_FLOAT,
        _ => ZanTsvType.T_None,
    };

    public override string ToString() => $"{Name}:{Type}";
}
