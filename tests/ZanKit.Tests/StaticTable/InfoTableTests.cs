/*
 * Checks InfoTable, which turns table text into typed rows and finds them by id, key or position.
 * Each test feeds text built by Tsv.Lines to LoadContent, which creates a Row per data line and
 * calls its Init. A load either replaces all rows or, on failure, leaves the earlier ones in
 * place. Warnings and the load report are read from the recorders of IsolatedServices.
 */
using ZanKit.Libs.StaticTable;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.StaticTable;

public sealed class InfoTableTests : IsolatedServices
{
    private readonly InfoTable<Row> _table = new();

    public sealed class Row : InfoObject
    {
        public int Lv { get; private set; }

        public override void Init(TsvRow row)
        {
            // The base call must come first: it takes in the row that GetIntField then reads from.
            base.Init(row);
            Lv = GetIntField("lv");
        }
    }

    /// <summary>
    /// Gets its static Table, Get and All from the generic base, one set per row class.
    /// </summary>
    public sealed class Planet : InfoObject<Planet>;

    [Fact]
    public void RowsLoadInTextOrderAndTheLoadIsReported()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "1|B1|3", "2|B2|5"));

        Assert.Equal([(1, "B1", 3), (2, "B2", 5)], _table.Select(r => (r.Id, r.Key, r.Lv)));
        Assert.Equal(["id", "key", "lv"], _table.Fields.Select(f => f.Name));
        Assert.Equal(
            [("plain", "Load 2 ZanKit.Tests.StaticTable.InfoTableTests+Row")],
            Console.Lines);
    }

    [Fact]
    public void WithoutAKeyColumnTheKeyIsTheIdText()
    {
        _table.LoadContent(Tsv.Lines("id|lv", "id|int", "12|1"));

        Assert.Equal("12", _table.Get("12")?.Key);
    }

    [Fact]
    public void AnEmptyIdCellGivesIdZero()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "|A|1"));

        // The row without an id is found under 0, the number an empty cell reads as.
        Assert.Same(_table.GetByIndex(0), _table.Get(0));
    }

    [Fact]
    public void TheFirstRowWinsForARepeatedIdOrKey()
    {
        // Both rows stay in the table, but lookups must lead to the first, the one with lv 1.
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "1|A|1", "1|A|2"));

        Assert.Equal(1, _table.Get(1)!.Lv);
        Assert.Equal(1, _table.Get("A")!.Lv);
    }

    [Fact]
    public void MissesWarnOncePerCallAndYieldNull()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "1|A|1"));

        Assert.Null(_table.Get(9));
        // Keys are matched by case, so "a" misses the row "A".
        Assert.Null(_table.Get("a"));
        // Repeating the lookup of 9 must warn again; misses are not remembered.
        Assert.Null(_table.Get(9));

        Assert.Collection(
            LogRecorder.Warnings,
            w => Assert.StartsWith("InfoTable<Row> Could not found object with ID:9 At InfoTable.cs:", w),
            w => Assert.StartsWith("InfoTable<Row> Could not found object with Key:a At InfoTable.cs:", w),
            w => Assert.StartsWith("InfoTable<Row> Could not found object with ID:9", w));
    }

    [Fact]
    public void AReloadRefillsTheSameLiveList()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "1|A|1", "2|B|1"));
        var live = _table.Objects;

        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "3|C|1"));

        // Callers may hold on to Objects across a reload, so the list instance must stay the same
        // while its content changes.
        Assert.Same(live, _table.Objects);
        Assert.Equal([3], live.Select(r => r.Id));
        Assert.Null(_table.Get("A"));
    }

    [Fact]
    public void AMalformedRowFailsNamingTableLineAndColumnAndKeepsThePreviousRows()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "1|A|1"));

        var failure = Assert.Throws<InvalidDataException>(() =>
            _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "# note", "2|B|2", "3|C|x"), "buildings"));

        Assert.Equal("Table 'buildings', line 5: column \"lv\": \"x\" is not a valid int", failure.Message);
        Assert.IsType<TsvCellException>(failure.InnerException);
        // Row B was readable, yet it must not appear either, since one bad row rejects the whole
        // load.
        Assert.Equal([1], _table.Select(r => r.Id));
        Assert.Equal("A", _table.Get(1)!.Key);
        Assert.DoesNotContain(Console.Lines, l => l.Text.StartsWith("Load 2", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingNumericColumnNamesIt()
    {
        var failure = Assert.Throws<InvalidDataException>(() =>
            _table.LoadContent(Tsv.Lines("id|key", "id|key", "1|A"), "cards"));

        Assert.Equal("Table 'cards', line 3: column \"lv\" is missing (expected int)", failure.Message);
    }

    [Fact]
    public void ATextWithoutHeaderFailsBeforeTheTableChanges()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "1|A|1"));
        var fields = _table.Fields;

        // Without the comment a single line is left, so there is no types row and the load fails
        // before Fields or rows are touched.
        var failure = Assert.Throws<InvalidDataException>(() => _table.LoadContent("# only a comment\nid", "ships"));

        Assert.StartsWith("Table 'ships':", failure.Message);
        Assert.Same(fields, _table.Fields);
        Assert.Single(_table);
    }

    [Fact]
    public void IdAndKeyTranslate()
    {
        _table.LoadContent(Tsv.Lines("id|key|lv", "id|key|int", "4|D|1"));

        Assert.Equal(4, _table.GetIdByKey("D"));
        Assert.Equal("D", _table.GetKeyById(4));
        // A miss gives -1 for an id and null for a key.
        Assert.Equal(-1, _table.GetIdByKey("none"));
        Assert.Null(_table.GetKeyById(5));
    }

    [Fact]
    public void EachRowClassHasItsOwnProcessWideTable()
    {
        // Planet's table is static and outlives the test, as resetting the services does not clear
        // it.
        Planet.LoadContent(Tsv.Lines("id|key", "id|key", "1|earth", "2|mars"));

        Assert.Equal("mars", Planet.Get(2)!.Key);
        Assert.Equal(1, Planet.Get("earth")!.Id);
        Assert.Same(Planet.Table.Objects, Planet.All());
        Assert.Equal(2, Planet.All().Count);
    }
}
