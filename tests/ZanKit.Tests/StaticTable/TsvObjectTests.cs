/*
 * Checks how TsvObject converts the cells of one row to numbers, booleans and text. Row builds an
 * object with a single column "c", or with no columns at all, and the tests call the getters on
 * it. An empty cell reads as a default, while a bad or missing number is logged as an error and
 * raised as TsvCellException. Missing text and bool columns only warn.
 */
using System.Globalization;
using ZanKit.Libs.StaticTable;
using ZanKit.Services.Logging;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.StaticTable;

public sealed class TsvObjectTests : IsolatedServices
{
    /// <summary>
    /// A null cell stands for a missing column, which differs from an empty cell: the int getter
    /// raises on the first and returns 0 for the second.
    /// </summary>
    private static TsvObject Row(string? cell)
    {
        var row = new TsvObject();
        row.Init(cell is null ? TsvRow.Empty : new TsvRow(new TsvColumns(["c"]), [cell]));
        return row;
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    [InlineData("", 0)]
    [InlineData("   ", 0)]
    public void IntCells(string cell, int expected) => Assert.Equal(expected, Row(cell).GetIntField("c"));

    /// <summary>
    /// Commas are accepted as group separators and exponents are read, so "1,000.5" gives 1000.5
    /// and "1e3" gives 1000.
    /// </summary>
    [Theory]
    [InlineData("1,000.5", 1000.5)]
    [InlineData("1e3", 1000)]
    [InlineData(" -0.25 ", -0.25)]
    [InlineData("", 0)]
    public void DoubleAndFloatCells(string cell, double expected)
    {
        Assert.Equal(expected, Row(cell).GetDoubleField("c"));
        Assert.Equal((float)expected, Row(cell).GetFloatField("c"));
    }

    [Fact]
    public void NumbersIgnoreTheThreadCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // French writes 1.5 with a comma, so a parser that followed the thread's culture would not
        // read "1.5" as 1.5.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            Assert.Equal(1.5, Row("1.5").GetDoubleField("c"));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread keeps its
            // own culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The second number exceeds the int maximum of 2147483647. The null case logs nothing after
    /// the space, as there is no cell text to show.
    /// </summary>
    [Theory]
    [InlineData("4.5", "int.Parse 4.5")]
    [InlineData("99999999999", "int.Parse 99999999999")]
    [InlineData("abc", "int.Parse abc")]
    [InlineData(null, "int.Parse ")]
    public void BadIntCellsAreLoggedAndRaised(string? cell, string logged)
    {
        var failure = Assert.Throws<TsvCellException>(() => Row(cell).GetIntField("c"));

        Assert.Equal("c", failure.Column);
        Assert.Equal(cell, failure.Cell);
        // The failure must be logged once as well as thrown, so a caller that swallows the
        // exception still leaves a trace.
        var error = Assert.Single(LogRecorder.Errors);
        Assert.Matches($@"^{System.Text.RegularExpressions.Regex.Escape(logged)} At TsvObject\.cs:\d+$", error);
    }

    [Theory]
    [InlineData("x", "double.Parse x")]
    [InlineData(null, "double.Parse ")]
    public void BadDoubleCellsAreLoggedAndRaised(string? cell, string logged)
    {
        Assert.Throws<TsvCellException>(() => Row(cell).GetDoubleField("c"));

        Assert.StartsWith(logged + " At TsvObject.cs:", Assert.Single(LogRecorder.Errors));
    }

    [Fact]
    public void BadFloatCellsAreLoggedAndRaised()
    {
        Assert.Throws<TsvCellException>(() => Row("1.2.3").GetFloatField("c"));

        Assert.StartsWith("float.Parse 1.2.3 At TsvObject.cs:", Assert.Single(LogRecorder.Errors));
    }

    /// <summary>
    /// Surrounding white space, including a tab and a no-break space, is ignored, and so is case.
    /// After that only "yes", "true" and "1" count as true; anything else is false without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(" yes ", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("Y", false)]
    [InlineData("2", false)]
    [InlineData("", false)]
    [InlineData("\tYes\u00A0", true)]
    [InlineData("   ", false)]
    [InlineData("yes no", false)]
    public void BoolCells(string cell, bool expected) => Assert.Equal(expected, Row(cell).GetBoolField("c"));

    [Fact]
    public void MissingTextAndBoolColumnsWarnAndGiveDefaults()
    {
        var row = Row(null);

        Assert.Equal("", row.GetStringField("name"));
        Assert.False(row.GetBoolField("flag"));

        // One warning per missing column, in the order of the calls.
        Assert.Collection(
            LogRecorder.Warnings,
            w => Assert.StartsWith("Bad key name At TsvObject.cs:", w),
            w => Assert.StartsWith("Bad key flag At TsvObject.cs:", w));
        Assert.DoesNotContain(LogRecorder.Entries, e => e.Level == Level.Error);
    }

    [Fact]
    public void TextCellsAreReturnedAsStored()
    {
        // Unlike numbers and booleans, text is not trimmed.
        Assert.Equal("  spaced ", Row("  spaced ").GetStringField("c"));
    }
}
