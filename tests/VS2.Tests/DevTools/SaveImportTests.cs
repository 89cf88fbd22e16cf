/*
 * Feeds text to SaveImport.Parse along with a current archive and a fallback name, then checks the
 * problem reported and the archive returned. A refusal gives a null archive and a reason; an
 * accepted object carries the current archive's id and name with the pasted data.
 */
using VS2.DevTools;
using ZanKit.Services.Archive;

namespace VS2.Tests.DevTools;

/// <summary>What a pasted save must be before the running game is given up for it, and whose slot it takes.</summary>
public sealed class SaveImportTests
{
    private static JsonArchive Current(string? id, string? name)
    {
        var archive = JsonArchive.FromJson("{}");
        archive.Meta.Id = id;
        archive.Meta.DisplayName = name;
        return archive;
    }

    /// <summary>
    /// An object with a repeated key counts as not JSON, while well-formed JSON of another kind,
    /// including a bare null, is told apart as not an object.
    /// </summary>
    [Theory]
    [InlineData("not json", SaveImport.EProblem.NotJson)]
    [InlineData("", SaveImport.EProblem.NotJson)]
    [InlineData("{\"a\": 1, \"a\": 2}", SaveImport.EProblem.NotJson)]
    [InlineData("[1, 2]", SaveImport.EProblem.NotAnObject)]
    [InlineData("42", SaveImport.EProblem.NotAnObject)]
    [InlineData("null", SaveImport.EProblem.NotAnObject)]
    public void TextThatIsNotASaveObjectIsRefused(string text, SaveImport.EProblem expected)
    {
        var archive = SaveImport.Parse(text, Current("slot", "Colony"), "Archive:now", out var problem, out _);

        Assert.Equal((null, expected), (archive, problem));
    }

    [Fact]
    public void TextLongerThanTheLimitIsRefusedBeforeItIsParsed()
    {
        // Well-formed JSON, 11 characters over the limit, so its length is the only ground for
        // refusing it.
        var text = "{\"pad\": \"" + new string('x', SaveImport.MaxLength) + "\"}";

        Assert.Null(SaveImport.Parse(text, Current("slot", "Colony"), "Archive:now", out var problem, out _));
        Assert.Equal(SaveImport.EProblem.TooLarge, problem);
    }

    [Fact]
    public void WithoutACurrentArchiveThereIsNoSlotToTake()
    {
        // An empty object is otherwise acceptable, so the missing archive alone causes the
        // refusal.
        Assert.Null(SaveImport.Parse("{}", null, "Archive:now", out var problem, out _));
        Assert.Equal(SaveImport.EProblem.NoCurrentArchive, problem);
    }

    /// <summary>
    /// A null id is passed on as null, but a null or empty name is replaced by the name given.
    /// </summary>
    [Theory]
    [InlineData("slot", "Colony", "slot", "Colony")]
    [InlineData("slot", null, "slot", "Archive:now")]
    [InlineData(null, "", null, "Archive:now")]
    public void AnObjectTakesTheCurrentSlotAndItsNameOrTheNameGiven(string? id, string? name, string? expectedId, string expectedName)
    {
        var archive = SaveImport.Parse("{\"ary_ivt\": []}", Current(id, name), "Archive:now", out var problem, out _);

        Assert.Equal(SaveImport.EProblem.None, problem);
        Assert.Equal((expectedId, expectedName), (archive!.Meta.Id, archive.Meta.DisplayName));
        // Written back without the space, so this compares content, not the pasted layout.
        Assert.Equal("{\"ary_ivt\":[]}", archive.Data!.ToJsonString());
    }
}
