/*
 * Pins how JSON turns into entity components by two routes: the archive property of
 * ArchivableEntity, and template loading on ZanEntity. Health carries the archive attribute and
 * Unmarked does not, so the two show which classes a template may build. Templates are lists of
 * key and JSON pairs handled in order, where a key is a full class name or is resolved by a map
 * function from the caller.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ZanKit.Alpha;
using ZanKit.ECS;

namespace ZanKit.Tests.ECS;

public sealed class ArchivableEntityTests
{
    [ArchivableData]
    public sealed class Health
    {
        public int Value;

        public int Max { get; set; } = 10;
    }

    public sealed class Unmarked
    {
        public int Value;
    }

    private static KeyValuePair<string, string> Pair(string key, string json) => new(key, json);

    [Fact]
    public void Archive_data_of_an_entity_with_components_reads_as_an_empty_object()
    {
        var entity = new ArchivableEntity(1);
        entity.AddComponent(new Health { Value = 3 });

        Assert.Equal("{}", entity.ArchiveDataComponents.ToJsonString());
    }

    [Fact]
    public void Writing_archive_data_fails_on_its_first_key_before_changing_anything()
    {
        var entity = new ArchivableEntity(1);
        var changes = 0;
        entity.EEntityChanged += _ => changes++;

        // The counter is attached before this write, so a change made ahead of the exception would
        // show up in it.
        Assert.Throws<KeyNotFoundException>(() => entity.ArchiveDataComponents = new JsonObject { ["hp"] = new JsonObject() });

        Assert.False(entity.HasComponent<Health>());
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_template_builds_archivable_components_by_full_name_or_through_the_key_map()
    {
        var byName = new ZanEntity(1);
        var byKey = new ZanEntity(2);

        // A property missing from the JSON keeps its initial value: {"Value":4} leaves Max at 10,
        // and {"Max":20} leaves Value at 0.
        byName.LoadComponentesFromTemplate([Pair(typeof(Health).FullName!, "{\"Value\":4}")]);
        byKey.LoadComponentesFromTemplate([Pair("hp", "{\"Max\":20}")], key => key == "hp" ? typeof(Health) : null);

        Assert.Equal((4, 10), (byName.GetComponent<Health>()!.Value, byName.GetComponent<Health>()!.Max));
        Assert.Equal((0, 20), (byKey.GetComponent<Health>()!.Value, byKey.GetComponent<Health>()!.Max));
    }

    /// <summary>
    /// The first two rows fail on the class, one unknown and one unmarked; the third finds Health
    /// but cannot turn text into an int, hence the JsonException.
    /// </summary>
    public static TheoryData<string, string, Type> BadPairs => new()
    {
        { "No.Such.Class", "{}", typeof(InvalidOperationException) },
        { typeof(Unmarked).FullName!, "{}", typeof(InvalidOperationException) },
        { typeof(Health).FullName!, "{\"Value\":\"many\"}", typeof(JsonException) },
    };

    [Theory]
    [MemberData(nameof(BadPairs))]
    public void A_failing_pair_throws_and_the_components_added_before_it_stay(string key, string json, Type error)
    {
        var entity = new ZanEntity(1);
        var before = Pair(typeof(Health).FullName!, "{\"Value\":1}");

        // The good pair goes first, so a surviving Value of 1 proves that loading is not rolled
        // back.
        var thrown = Record.Exception(() => entity.LoadComponentesFromTemplate([before, Pair(key, json)]));

        Assert.IsType(error, thrown);
        Assert.Equal(1, entity.GetComponent<Health>()!.Value);
    }
}
