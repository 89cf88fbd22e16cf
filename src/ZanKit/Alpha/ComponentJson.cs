/*
 * Converts components to and from JSON with one shared set of options. Build creates a new object,
 * while Populate changes an existing one member by member through reflection.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZanKit.Alpha;

/// <summary>Plain JSON conversion of component objects: public fields and properties, no type names.</summary>
internal static class ComponentJson
{
    /// <summary>
    /// The serializer skips public fields unless told to include them.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static JsonNode? ToJson(object component, Type type) => JsonSerializer.SerializeToNode(component, type, Options);

    public static object Build(Type type, string json) => Build(type, JsonNode.Parse(json));

    /// <summary>
    /// The text "null" parses to a null node, which deserializes to null for a class and so ends in
    /// the exception.
    /// </summary>
    public static object Build(Type type, JsonNode? json) =>
        json.Deserialize(type, Options) ?? throw new JsonException($"JSON null does not describe a {type.Name}");

    /// <summary>Overwrites the members named in <paramref name="json"/>; members it does not name keep their values.</summary>
    public static void Populate(object component, JsonObject json)
    {
        var type = component.GetType();
        foreach (var (name, value) in json)
        {
            // A name without a writable member matches no case and is skipped. A nested object is
            // deserialized anew and replaces the old one; it is not merged.
            switch (FindMember(type, name))
            {
                case FieldInfo field:
                    field.SetValue(component, value.Deserialize(field.FieldType, Options));
                    break;
                case PropertyInfo property:
                    property.SetValue(component, value.Deserialize(property.PropertyType, Options));
                    break;
            }
        }
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        // With these flags the lookup is case-sensitive and sees public instance members only; a
        // readonly field is passed over.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var field = type.GetField(name, flags);
        if (field is not null && !field.IsInitOnly)
        {
            return field;
        }

        var property = type.GetProperty(name, flags);
        return property is { CanWrite: true } ? property : null;
    }
}
