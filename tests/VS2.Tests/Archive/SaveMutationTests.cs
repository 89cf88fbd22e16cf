/*
 * Damages the text of a built-up game and checks that loading still yields a game whose own save
 * has all 18 top-level sections. Damage either cuts the text or parses it, lets Mutate change
 * containers chosen by Pick, and may then repeat a key in the result. ReadDamaged hands the text
 * straight to a game, while the stored-slot test goes through the preferences and the archive
 * system's start. Every random choice comes from a seeded Random, so a failing round can be run
 * again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Tests.Support;
using ZanKit.Services.Archive;

namespace VS2.Tests.Archive;

/// <summary>
/// A built-up save damaged at random, many times over with fixed seeds: truncated, values swapped for other kinds
/// and extreme numbers, members dropped, reordered, repeated or added. Every damaged document still gives a
/// game, and that game saves a whole document again.
/// </summary>
public sealed class SaveMutationTests : SaveFixture
{
    /// <summary>
    /// JSON fragments that are parsed before use, so each must be valid JSON by itself. The numbers
    /// step just outside the int range at both ends, past the long range (9.3e18) and past the
    /// double range (1e400). NaN and Infinity appear as strings because JSON has no such numbers.
    /// </summary>
    private static readonly string[] Replacements =
    [
        "\"text\"", "\"\"", "\"NaN\"", "\"Infinity\"", "true", "false", "null", "0", "-1", "1.5", "2147483648", "-2147483649",
        "9.3e18", "1e308", "-1e308", "1e400", "{}", "[]", "[1,\"a\",null]", "{\"p\":\"NaN\"}", "{\"k\":null,\"lv\":1e9}",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnyDamagedDocumentGivesAGameThatSavesAWholeDocument(int seed)
    {
        var random = new Random(seed);
        // Written once and parsed afresh in each round, so damage does not pile up from one round
        // to the next.
        var original = Text(BuiltUpGame.Create(Clock));
        for (var round = 0; round < 150; round++)
        {
            var damaged = Damage(original, random);

            var game = ReadDamaged(damaged);

            var saved = JsonNode.Parse(Text(game))!.AsObject();
            Assert.Equal(18, saved.Count);
        }

        // Without a single warning the damage would not have reached the reader, and the rounds
        // would prove nothing.
        Assert.NotEmpty(LogRecorder.Warnings);
        // The reader's last line of defence must never be what saved the day.
        Assert.DoesNotContain(LogRecorder.Warnings, w => w.Contains("failed to load", StringComparison.Ordinal));
    }

    /// <summary>The same damage in the stored slot itself, outer text included: the start still finds a game.</summary>
    [Fact]
    public async Task ADamagedStoredSlotStillStartsAGame()
    {
        const string meta = "{\"Id\":\"__default_id__\",\"SavedTime\":\"2026-12-26T08:30:00Z\",\"DisplayName\":\"Colony\",\"Version\":1}";
        var random = new Random(99);
        var game = BuiltUpGame.Create(Clock);
        // The save command has to write to the default slot, the one that SlotKey names and the
        // loop overwrites.
        game.Archive!.Meta.Id = ArchiveKey.DefaultArchiveId;
        game.PostCommand(new CommandSaveGame("Colony"));
        var stored = Preferences.GetString(SlotKey);
        var data = Text(game);
        for (var round = 0; round < 60; round++)
        {
            // Even rounds cut the stored string itself, which loses at least its closing quote and
            // may leave nothing at all. Odd rounds damage the Data part, keep Meta whole and wrap
            // the result as a proper JSON string, so the fault is found one layer further in.
            var damaged = round % 2 == 0
                ? stored[..random.Next(stored.Length)]
                : JsonSerializer.Serialize("{\"Data\":" + Damage(data, random) + ",\"Meta\":" + meta + "}");
            Preferences.SetString(SlotKey, damaged);

            var archive = await ArchiveSystem.LoadLocalArchiveById(null, ArchiveKey.DefaultArchiveId);
            var restarted = new Game(archive, Clock);
            restarted.SystemScheduler.Systems.OfType<ArchiveSystem>().Single().ZanStart();

            Assert.Equal(18, JsonNode.Parse(Text(restarted))!.AsObject().Count);
        }
    }

    /// <summary>
    /// A cut object has lost its closing brace, even when nearly all of it is kept. The built-up
    /// game is at prestige level 3, so level 1 shows that a new game was started and not a
    /// half-read one.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void ATruncatedStoredSlotStartsANewGame(double keep)
    {
        var original = Text(BuiltUpGame.Create(Clock));

        var game = ReadDamaged(original[..(int)(original.Length * keep)]);

        Assert.Equal(1, game.GetPrestige().Level);
    }

    private static Game ReadDamaged(string text)
    {
        var archive = ArchiveSystem.CreateDefaultArchive(ArchiveKey.DefaultArchiveId, "damaged", text);
        var game = new Game(archive, Clock);
        game.LoadArchive(archive);
        return game;
    }

    /// <summary>
    /// One document in eight is only cut short. The others get one to three mutations, the upper
    /// bound of Next being exclusive, and one in six of those also gets a repeated key.
    /// </summary>
    private static string Damage(string text, Random random)
    {
        if (random.Next(8) == 0)
        {
            return text[..random.Next(text.Length)];
        }

        var root = JsonNode.Parse(text)!;
        var mutations = random.Next(1, 4);
        for (var i = 0; i < mutations; i++)
        {
            // Containers are collected anew for each mutation, since the one before may have
            // removed or replaced some. The root always remains, so there is something to pick.
            Mutate(Pick(root, random), random);
        }

        var damaged = root.ToJsonString();
        // A repeated key can only be made in the text: the tree refuses it.
        return random.Next(6) == 0 ? RepeatAKey(damaged, random) : damaged;
    }

    /// <summary>
    /// Changes one thing in the container: an object loses, gains, reorders or replaces a member,
    /// an array loses or replaces an element. An empty container is left as it is.
    /// </summary>
    private static void Mutate(JsonNode container, Random random)
    {
        switch (container)
        {
            case JsonObject obj when obj.Count > 0:
                var name = obj.ElementAt(random.Next(obj.Count)).Key;
                switch (random.Next(4))
                {
                    case 0:
                        obj.Remove(name);
                        break;
                    case 1:
                        obj["unknown_" + random.Next(100)] = JsonNode.Parse(Replacements[random.Next(Replacements.Length)]);
                        break;
                    case 2:
                        // ToList finishes the copy before Clear empties the object. The clones
                        // have no parent, which a node must not have when it is put into a tree.
                        var members = obj.Select(m => (m.Key, Value: m.Value?.DeepClone())).OrderBy(_ => random.Next()).ToList();
                        obj.Clear();
                        foreach (var (key, value) in members)
                        {
                            obj[key] = value;
                        }

                        break;
                    default:
                        obj[name] = JsonNode.Parse(Replacements[random.Next(Replacements.Length)]);
                        break;
                }

                break;
            case JsonArray array when array.Count > 0:
                var index = random.Next(array.Count);
                if (random.Next(2) == 0)
                {
                    array.RemoveAt(index);
                }
                else
                {
                    array[index] = JsonNode.Parse(Replacements[random.Next(Replacements.Length)]);
                }

                break;
        }
    }

    /// <summary>Some object or array of the tree, the deeper ones as likely as the top.</summary>
    private static JsonNode Pick(JsonNode root, Random random)
    {
        var containers = new List<JsonNode>();
        Collect(root, containers);
        return containers[random.Next(containers.Count)];
    }

    /// <summary>
    /// Adds a container before those inside it. Plain values and JSON nulls, which arrive here as
    /// null, match neither branch and end the recursion.
    /// </summary>
    private static void Collect(JsonNode? node, List<JsonNode> containers)
    {
        if (node is JsonObject obj)
        {
            containers.Add(obj);
            foreach (var (_, member) in obj)
            {
                Collect(member, containers);
            }
        }
        else if (node is JsonArray array)
        {
            containers.Add(array);
            foreach (var element in array)
            {
                Collect(element, containers);
            }
        }
    }

    private static string RepeatAKey(string text, Random random)
    {
        // Looks for the first object with members at or after a random position; when none
        // follows, the text is returned unchanged.
        var brace = text.IndexOf("{\"", random.Next(text.Length), StringComparison.Ordinal);
        if (brace < 0)
        {
            return text;
        }

        var end = text.IndexOf('"', brace + 2);
        var key = text[(brace + 1)..(end + 1)];
        // With {"lv":3} the key is "lv", quotes included, and the result is {"lv":1,"lv":3}: the
        // added member comes first and the real one follows it.
        return text.Insert(brace + 1, key + ":1,");
    }
}
