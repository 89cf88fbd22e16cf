/*
 * Checks that a built-up game keeps its state through a save and a load by comparing the written
 * documents, not the live objects. Two tests go through text alone: write, load into a new game,
 * write again. The other posts a save command and loads from the archive service's slot, so it
 * also covers storage and the archive's display name.
 */
using System.Text.Json.Nodes;
using VS2.Feature.Archive;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Archive;

namespace VS2.Tests.Archive;

public sealed class SaveRoundTripTests : SaveFixture
{
    [Fact]
    public void ABuiltUpGameSavedAndLoadedIntoANewGameSavesTheSameDocument()
    {
        var first = Text(BuiltUpGame.Create(Clock));

        var second = Text(Load(first));

        Assert.Equal(first, second);
        Assert.Empty(LogRecorder.Warnings);
    }

    [Fact]
    public async Task ThroughTheStoredSlotTheGameComesBackWhole()
    {
        var game = BuiltUpGame.Create(Clock);
        game.Archive!.Meta.Id = ArchiveKey.DefaultArchiveId;
        game.PostCommand(new CommandSaveGame("Colony"));
        // Read after the command has run, so this is the document as the save left it in the
        // game's own archive.
        var written = JsonText.Write(((JsonArchive)game.Archive).Data);

        var loaded = (JsonArchive)await ZanServices.ArchiveService!.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveKey.DefaultArchiveId);
        var restored = new VS2.Feature.Context.Game(loaded, Clock);
        Assert.True(restored.LoadArchive(loaded));

        Assert.Equal(written, Text(restored));
        Assert.Equal(("Colony", 57, 3), (loaded.Meta.DisplayName, restored.GetBuilding("bd.a.01")!.Level, restored.GetPrestige().Level));
    }

    /// <summary>Every section the writer fills is one the reader restores: none may silently fall back to a default.</summary>
    [Fact]
    public void EverySectionOfABuiltUpGameDiffersFromANewGamesAndSurvivesTheTrip()
    {
        var builtUp = Written(BuiltUpGame.Create(Clock));
        var fresh = Written(NewGame());
        var reloaded = Written(Load(builtUp.ToJsonString()));

        string[] restoredFromModel =
        [
            "ary_ivt", "ary_bs", "pre", "factory", "ad_b_p", "s_t", "shop", "free_gems", "app_info", "acv_i", "stats", "ary_ship",
        ];
        foreach (var key in restoredFromModel)
        {
            // Checked before the trip itself: a section equal to a new game's would survive even
            // if the reader ignored it and kept the default.
            Assert.False(JsonNode.DeepEquals(builtUp[key], fresh[key]), key + " of a built-up game equals a new game's");
            Assert.True(JsonNode.DeepEquals(builtUp[key], reloaded[key]), key + " changed on the trip");
        }
    }
}
