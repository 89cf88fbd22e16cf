namespace ZanKit.Services.Stat;

/// <summary>A named analytics event with an ordered list of typed parameters.</summary>
public class StatEvent
{
    private readonly List<IStatEventParameter> _parameters = [];

    public StatEvent(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public T AddParam<T>(string name, T value)
    {
        _parameters.Add(new StatEventParameter<T>(name, value));
        return value;
    }

    public IReadOnlyList<IStatEventParameter> GetParameters() => _parameters;
}
