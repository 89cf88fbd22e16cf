/*
 * Setting the base or changing the modifier map ends in UpdateModifiedValues, which folds the
 * modifiers into the base and stores the result. Modifiers apply in the order their sources were
 * first added, which matters when the aggregate function depends on order. The implicit conversion
 * and ToString read the stored result.
 */
using System.Globalization;

namespace ZanKit.Libs.Economy;

/// <summary>
/// A base value folded with one modifier per source object. The effective value is recomputed on every change,
/// so reading it costs nothing.
/// </summary>
public class Modifiable<T>
{
    private readonly OrderedDictionary<object, T> _modifiers = [];
    private readonly Func<T, T, T> _aggregateFunction;
    private T _originalValue;

    public Modifiable(T value, Func<T, T, T> aggregateFunction)
    {
        _originalValue = value;
        ModifiedValue = value;
        _aggregateFunction = aggregateFunction ?? throw new ArgumentNullException(nameof(aggregateFunction));
    }

    public T OriginalValue
    {
        get => _originalValue;
        set
        {
            _originalValue = value;
            UpdateModifiedValues();
        }
    }

    public T ModifiedValue { get; private set; }

    public IReadOnlyDictionary<object, T> Modifiers => _modifiers;

    public static implicit operator T(Modifiable<T> modifiable) => modifiable.ModifiedValue;

    public void SetModifier(object source, T modifier)
    {
        // A source that is already present keeps its place in the order and only its modifier is
        // replaced.
        _modifiers[source] = modifier;
        UpdateModifiedValues();
    }

    public void RemoveModifier(object source)
    {
        _modifiers.Remove(source);
        UpdateModifiedValues();
    }

    public void ClearModifiers()
    {
        _modifiers.Clear();
        UpdateModifiedValues();
    }

    public void UpdateModifiedValues()
    {
        // Starts again from the base, so a removed modifier leaves no trace: base 10 with
        // modifiers 2 and 3 under addition gives 12, then 15.
        var value = _originalValue;
        foreach (var (_, modifier) in _modifiers)
        {
            value = _aggregateFunction(value, modifier);
        }

        ModifiedValue = value;
    }

    public override string ToString() =>
        ModifiedValue is IFormattable formattable
            ? formattable.ToString(null, CultureInfo.InvariantCulture)
            : ModifiedValue?.ToString() ?? "";
}
