/*
 * Checks which characters AtlasCharacters collects for a font file and when it asks for a rebuild.
 * Want tells whether a character was newly added, and MarkBuilt clears the need to rebuild.
 */
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class AtlasCharactersTests
{
    [Fact]
    public void The_main_file_starts_with_ascii_only_and_takes_cyrillic_whole_with_its_first_letter()
    {
        var characters = new AtlasCharacters(mainFile: true);
        Assert.True(characters.NeedsRebuild);
        // Printable ASCII, from space (32) to tilde (126), makes 95.
        Assert.Equal(95, characters.ToArray().Length);
        characters.MarkBuilt();

        Assert.False(characters.Want('W'));
        Assert.False(characters.NeedsRebuild);

        Assert.True(characters.Want('Ж'));
        Assert.True(characters.NeedsRebuild);
        Assert.Contains('я', characters.ToArray());
        Assert.Contains('Ё', characters.ToArray());
        characters.MarkBuilt();

        // The rest of a Russian text is already there: no second rebuild.
        Assert.False(characters.Want('я'));
        Assert.False(characters.NeedsRebuild);
    }

    [Fact]
    public void A_fallback_file_takes_only_the_characters_asked_for()
    {
        var characters = new AtlasCharacters(mainFile: false);
        // A fallback starts empty, so there is nothing to build yet.
        Assert.False(characters.NeedsRebuild);

        Assert.True(characters.Want('星'));
        Assert.True(characters.Want('Ж'));
        Assert.False(characters.Want('星'));

        // Sorted by code: Ж is U+0416, 星 is U+661F.
        Assert.Equal(['Ж', '星'], characters.ToArray().Order().Select(c => (char)c));
    }
}
