/*
 * Exercises a value made of a base and modifiers keyed by source, which a function given to the
 * constructor folds into ModifiedValue. The shared field starts at 5 and adds, so each expected
 * number is the base plus the modifiers then present.
 */
using ZanKit.Libs.Economy;

namespace ZanKit.Tests.Economy;

public sealed class ModifiableTests
{
    private readonly Modifiable<double> _value = new(5, (a, b) => a + b);

    [Fact]
    public void ModifiersFoldIntoTheValueOnEveryChange()
    {
        Assert.Equal(5, _value.ModifiedValue);

        _value.SetModifier("A", 2);
        _value.SetModifier("B", 3);
        Assert.Equal(10, _value.ModifiedValue);

        // Setting a known source replaces its amount: 5 + 1 + 3 = 9.
        _value.SetModifier("A", 1);
        Assert.Equal(9, _value.ModifiedValue);

        _value.RemoveModifier("B");
        Assert.Equal(6, _value.ModifiedValue);

        _value.ClearModifiers();
        Assert.Equal(5, (double)_value);
    }

    [Fact]
    public void WritingTheBaseKeepsTheModifiers()
    {
        _value.SetModifier("A", 2);
        _value.SetModifier("B", 3);

        _value.OriginalValue = 1;

        Assert.Equal(6, _value.ModifiedValue);
        Assert.Equal(2, _value.Modifiers.Count);
    }

    [Fact]
    public void SourcesCompareByValue()
    {
        // This builds a separate string equal to "ss"; comparing sources by reference would give 5
        // + 2 + 4 = 11.
        _value.SetModifier(new string('s', 2), 2);
        _value.SetModifier("ss", 4);
        _value.RemoveModifier("none");

        Assert.Equal(9, _value.ModifiedValue);
    }

    [Fact]
    public void ModifiersApplyInInsertionOrder()
    {
        var text = new Modifiable<string>("base", (a, b) => a + "," + b);
        text.SetModifier(2, "two");
        text.SetModifier(1, "one");
        // Overwriting source 2 keeps its first place, which the joined text makes visible.
        text.SetModifier(2, "TWO");

        Assert.Equal("base,TWO,one", text.ToString());
    }

    [Fact]
    public void TextFormIsInvariant()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German culture writes a decimal comma, so a culture-dependent ToString would give "2,5".
        // The finally block restores the old culture even if the assertion fails.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("2.5", new ModifiableFloat(2.5f, (a, b) => a * b).ToString());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
