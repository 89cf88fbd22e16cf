/*
 * Checks how GlobalTable turns key and value rows into its static Dict. The map is shared by the
 * whole process, so each test loads the content it relies on first.
 */
using ZanKit.Libs.StaticTable;

namespace ZanKit.Tests.StaticTable;

public sealed class GlobalTableTests
{
    [Fact]
    public void PairsReplaceTheMapAndIncompleteRowsAreSkipped()
    {
        GlobalTable.LoadTSV(Tsv.Lines("key|value", "string|string", "OLD|1"));

        // EMPTY has an empty second cell and is kept; SHORT has no second cell and is skipped.
        GlobalTable.LoadTSV(Tsv.Lines("key|value|#note", "string|string|string", "FPS|20|x", "EMPTY||", "SHORT"));

        Assert.Equal(
            [new("FPS", "20"), new KeyValuePair<string, string>("EMPTY", "")],
            GlobalTable.Dict);
    }

    [Fact]
    public void ARepeatedKeyFailsAndKeepsThePreviousMap()
    {
        GlobalTable.LoadTSV(Tsv.Lines("key|value", "string|string", "A|1"));

        var failure = Assert.Throws<InvalidDataException>(() =>
            GlobalTable.LoadTSV(Tsv.Lines("key|value", "string|string", "B|2", "B|3")));

        Assert.Equal("Table 'globals', line 4: key \"B\" appears twice", failure.Message);
        Assert.Equal([new KeyValuePair<string, string>("A", "1")], GlobalTable.Dict);
    }
}
