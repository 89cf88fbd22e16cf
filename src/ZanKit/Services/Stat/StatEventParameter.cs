/*
 * Keeps a value under its declared type, so a null string still reports string as ValueType.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventParameter<T> : IStatEventParameter
{
    public StatEventParameter(string name, T value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    public T Value { get; }

    public Type ValueType => typeof(T);
}
