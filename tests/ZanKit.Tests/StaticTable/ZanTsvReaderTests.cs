/*
 * Checks the reader that splits table text into rows of cells, and the layer above it that knows
 * names, types and comments. Lines end at line feeds and cells at tabs; then quotes and escapes
 * are resolved, and comment lines and columns marked with # are left out. Rows holds the names
 * row, the types row and then the data, whereas GetDicts gives only data rows, keyed by column
 * name.
 */
using ZanKit.Libs.StaticTable;

namespace ZanKit.Tests.StaticTable;

public sealed class ZanTsvReaderTests
{
    private static List<string[]> DataRows(string text)
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(text);
        // Skips the names and types rows.
        return reader.Rows.Skip(2).ToList();
    }

    /// <summary>
    /// Quotes come off only as a pair, so a lone or unclosed one stays. Unknown escapes such as \q
    /// are kept, an empty line is one empty cell, and carriage returns at either end of the line
    /// vanish.
    /// </summary>
    [Theory]
    [InlineData("a|b", new[] { "a", "b" })]
    [InlineData("a||b", new[] { "a", "", "b" })]
    [InlineData("", new[] { "" })]
    [InlineData("\"x\"", new[] { "x" })]
    [InlineData("\"", new[] { "\"" })]
    [InlineData("\"x", new[] { "\"x" })]
    [InlineData("\"\"", new[] { "" })]
    [InlineData("a\\qb", new[] { "a\\qb" })]
    [InlineData("\r\ra|b\r", new[] { "a", "b" })]
    public void CellsSplitAtTabsAndAreUnquoted(string line, string[] cells)
    {
        var rows = DataRows(Tsv.Lines("n1|n2|n3", "t|t|t", line));

        Assert.Equal(cells, Assert.Single(rows));
    }

    [Fact]
    public void EscapesDecodeInOrder()
    {
        var rows = DataRows(Tsv.Lines("text", "string", "line1<br>line2\\nline3\\tx"));

        // Decoding happens after the split, so the decoded tab stays inside the cell instead of
        // starting a new one.
        Assert.Equal("line1\nline2\nline3\tx", Assert.Single(rows)[0]);
    }

    [Fact]
    public void EscapesCanBeTurnedOffButUnquotingStays()
    {
        var reader = new TsvReader();
        // A lone TsvReader has no notion of names or types, so the data sits in row 0.
        reader.LoadContent("\"a<br>b\"", new TsvReader.Options { ReplaceEscape = false });

        Assert.Equal("a<br>b", reader.Rows[0][0]);
    }

    [Fact]
    public void ATrailingLineBreakAddsAnEmptyRow()
    {
        var reader = new ZanTsvReader();
        // The last empty string makes the text end in a line feed, and the empty line after it
        // counts as a row with one empty cell, hence only an id.
        reader.LoadContent(Tsv.Lines("id|name", "id|string", "1|a", ""));

        var dicts = reader.GetDicts();

        Assert.Equal(2, dicts.Count);
        Assert.Equal(["id"], dicts[1].Keys);
        Assert.Equal("", dicts[1]["id"]);
    }

    [Fact]
    public void CommentLinesAreDroppedWhereverTheyStand()
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(Tsv.Lines("# about this table", "id|name", "id|string", "#1|hidden", "2|shown"));

        var dict = Assert.Single(reader.GetDicts());
        Assert.Equal("2", dict["id"]);
        Assert.Equal(5, reader.DataRowLine(0));
    }

    [Fact]
    public void CommentColumnsAreRemovedFromEveryRowIncludingTypes()
    {
        var reader = new ZanTsvReader();
        // Column 1 is the comment column and is cut from every row by position. Surplus cells move
        // up one place, and the row "3" is too short to lose anything.
        reader.LoadContent(Tsv.Lines("id|#note|name", "id|string|string", "1|ignore me|a", "2|x|b|beyond the names", "3"));

        Assert.Equal(["id:T_ID", "name:T_STRING"], reader.ZanHeader.Select(f => f.ToString()));
        Assert.Equal(["1", "a"], reader.Rows[2]);
        Assert.Equal(["2", "b", "beyond the names"], reader.Rows[3]);
        Assert.Equal(["3"], reader.Rows[4]);
    }

    [Fact]
    public void ACommentFirstNameMakesTheNamesLineAComment()
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(Tsv.Lines("#id|name", "id|string", "1|a"));

        // The whole first line is dropped as a comment, so the types line moves up into the place
        // of the names.
        Assert.Equal(["id", "string"], reader.Rows[0]);
    }

    [Fact]
    public void AReusedReaderKeepsTheFirstTextsCommentColumns()
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(Tsv.Lines("a|#b|c", "t|t|t"));
        // Position 1 is still marked from the first text, so y and 2 are cut, while #z at position
        // 2 is kept as an ordinary column.
        reader.LoadContent(Tsv.Lines("x|y|#z", "t|t|t", "1|2|3"));

        Assert.Equal(["x", "#z"], reader.Rows[0]);
        Assert.Equal(["1", "3"], reader.Rows[2]);
    }

    [Theory]
    [InlineData("id", ZanTsvType.T_ID)]
    [InlineData("key", ZanTsvType.T_KEY)]
    [InlineData("int", ZanTsvType.T_INT)]
    [InlineData("double", ZanTsvType.T_DOUBLE)]
    [InlineData("string", ZanTsvType.T_STRING)]
    [InlineData("bool", ZanTsvType.T_BOOL)]
    [InlineData("float", ZanTsvType.T_FLOAT)]
    [InlineData("Int", ZanTsvType.T_None)]
    [InlineData("INT", ZanTsvType.T_None)]
    [InlineData("", ZanTsvType.T_None)]
    public void TypeWordsAreCaseSensitive(string word, ZanTsvType type) =>
        Assert.Equal(type, ZanTsvField.ParseType(word));

    [Fact]
    public void ShortRowsLackTheirLastColumnsAndExtraCellsAreDropped()
    {
        var reader = new ZanTsvReader();
        reader.LoadContent(Tsv.Lines("id|name|lv", "id|string|int", "1", "2|b|3|extra"));

        var dicts = reader.GetDicts();

        Assert.Equal(["id"], dicts[0].Keys);
        // Cells are paired with names from the left; the fourth has no name and is dropped.
        Assert.Equal(["id", "name", "lv"], dicts[1].Keys);
        Assert.Equal("3", dicts[1]["lv"]);
    }

    [Fact]
    public void ATextWithoutATypesRowHasNoHeaderAndNoRows()
    {
        var reader = new ZanTsvReader();
        reader.LoadContent("id");

        Assert.Empty(reader.GetDicts());
        // Asking for the header raises, whereas GetDicts treats the same text as having no rows.
        Assert.Throws<InvalidDataException>(() => reader.ZanHeader);
    }

    [Theory]
    [InlineData("id|id", "1|2")]
    [InlineData("id|name|name", "1|a|b")]
    public void ADuplicateColumnNameFailsNamingIt(string names, string row)
    {
        var reader = new ZanTsvReader();
        // Loading accepts the repeated name; it is GetDicts that fails, once a row has a cell for
        // it.
        reader.LoadContent(Tsv.Lines(names, names, row));

        var failure = Assert.Throws<InvalidDataException>(reader.GetDicts);

        Assert.Contains($"\"{names.Split('|')[^1]}\"", failure.Message);
    }

    [Fact]
    public void ARowTooShortToReachTheRepeatedNameStillReads()
    {
        var reader = new ZanTsvReader();
        // The row has two cells and never gets to the second id, so no key is entered twice.
        reader.LoadContent(Tsv.Lines("id|name|id", "id|string|id", "1|a"));

        var row = Assert.Single(reader.GetDicts());

        Assert.Equal(["id", "name"], row.Keys);
    }
}
