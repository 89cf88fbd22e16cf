/*
 * Reads the shipped table files directly, without a game, and asks SpriteLibrary for each picture
 * they name. TablesWithSprites supplies one theory case per table that has sprite columns, so a
 * new table of that sort is covered without a change here. A picture counts as present when the
 * loaded sprite is not a placeholder. SpriteLibrary is static, so it is cleared before and after
 * each case.
 */
using Engine.Ui.Sprites;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Libs.StaticTable;

namespace VS2.Tests.Infos;

/// <summary>Every sprite the shipped tables and views name has a picture that decodes, so a new row without art fails.</summary>
public sealed class ShippedSpriteArtTests : IsolatedServices
{
    private static readonly string Tables = Path.Combine(AppContext.BaseDirectory, "resources", "Tsvs");

    public ShippedSpriteArtTests() => SpriteLibrary.Clear();

    public static TheoryData<string> TablesWithSprites()
    {
        var data = new TheoryData<string>();
        // Sorting by ordinal keeps the order of the cases the same whatever order the file system
        // lists.
        foreach (var file in Directory.GetFiles(Tables, "*.txt").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            if (SpriteColumns(Read(table)).Count > 0)
            {
                data.Add(table);
            }
        }

        return data;
    }

    public override void Dispose()
    {
        SpriteLibrary.Clear();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(TablesWithSprites))]
    public void EverySpritePathOfTheTableHasArt(string table)
    {
        var rows = Read(table);
        // A blank cell means the row names no sprite and is skipped, but the table must still name
        // at least one.
        var paths = SpriteColumns(rows).SelectMany(column => rows.Select(row => row[column])).Where(path => path.Length > 0).ToList();

        Assert.NotEmpty(paths);
        Assert.All(paths, AssertHasArt);
    }

    [Fact]
    public void TheViewsFixedArtAndTheOpeningFramesOfEveryBoxExist()
    {
        var boxes = Read("loot_boxes").Select(row => row["box_sprite"]).ToList();

        Assert.NotEmpty(boxes);
        // Each box needs two further pictures beside its own: a path ending in box_1 also requires
        // box_1_up and box_1_down.
        Assert.All(boxes.Select(path => path + "_up").Concat(boxes.Select(path => path + "_down")), AssertHasArt);
        AssertHasArt(SDR.SprPath4All);
        AssertHasArt(SDConstellation.SDInInDev.SpriteBg);
    }

    private static void AssertHasArt(string path) =>
        Assert.False(SpriteLibrary.Load(path).IsPlaceholder, $"'{path}' has no picture that decodes under resources/");

    private static List<TsvRow> Read(string table)
    {
        var reader = new ZanTsvReader();
        reader.LoadFile(Path.Combine(Tables, table + ".txt"));
        return reader.GetDicts();
    }

    /// <summary>
    /// Column names come from the first row, so a table without rows has no sprite columns and
    /// gives no theory case.
    /// </summary>
    private static List<string> SpriteColumns(List<TsvRow> rows) =>
        rows.Count == 0 ? [] : rows[0].Keys.Where(name => name.Contains("sprite", StringComparison.Ordinal)).ToList();
}
