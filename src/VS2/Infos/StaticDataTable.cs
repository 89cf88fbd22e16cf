namespace VS2.Infos;

/// <summary>One table of the load order: its name and the holder that receives its text.</summary>
public sealed class StaticDataTable
{
    public StaticDataTable(string name, Action<string, string> load)
    {
        Name = name;
        Load = load;
    }

    public string Name { get; }

    /// <summary>Receives the text and the table's name (for error messages).</summary>
    public Action<string, string> Load { get; }
}
