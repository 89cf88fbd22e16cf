/*
 * Untyped view of a parameter; readers match StatEventParameter<T> to reach its value.
 */
namespace ZanKit.Services.Stat;

public interface IStatEventParameter
{
    string Name { get; }

    Type ValueType { get; }
}
