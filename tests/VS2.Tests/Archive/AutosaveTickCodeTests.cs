using VS2.Feature.Archive;

namespace VS2.Tests.Archive;

/// <summary>The autosave's tick-side methods are found and compiled ahead, so the writer thread that does it survives.</summary>
public sealed class AutosaveTickCodeTests
{
    [Fact]
    public void TheTicksSavePathIsCompiledAhead()
    {
        var names = AutosaveTickCode.Methods().Select(m => $"{m.DeclaringType!.Name}.{m.Name}");

        Assert.Empty(
            new[] { "Game.SaveGame", "ArchiveSystem.OnEvent", "ArchiveSystem.SaveInBackground", "AutosaveJob.Prepare", "ArchiveWriterV1.Record", "SaveTape.Add", "AutosaveWriter.Hand" }
                .Except(names));
        AutosaveTickCode.Compile();
    }
}
