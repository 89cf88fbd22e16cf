/*
 * Turns the entity's components into a JSON object keyed through KeyTypeMap, and applies such an
 * object back to the entity. Both directions convert through ComponentJson.
 */
using System.Text.Json.Nodes;
using ZanKit.ECS;

namespace ZanKit.Alpha;

/// <summary>An entity whose archivable components can be read as one JSON object and written back from one.</summary>
public class ArchivableEntity : ZanEntity
{
    public ArchivableEntity(int id)
        : base(id)
    {
    }

    internal JsonObject ArchiveDataComponents
    {
        get
        {
            var archive = new JsonObject();
            foreach (var (type, component) in _components)
            {
                if (!ArchivableDataClasses.IsArchivable(type))
                {
                    continue;
                }

                var key = KeyTypeMap.GetKey(type);
                // A marked class without a key is left out silently on reading, whereas an unknown
                // key throws on writing.
                if (key is not null)
                {
                    archive[key] = ComponentJson.ToJson(component, type);
                }
            }

            return archive;
        }

        set
        {
            foreach (var (key, json) in value)
            {
                var type = KeyTypeMap.GetType(key);
                // A held component is updated in place, so references to it stay valid and unnamed
                // members keep their values. Otherwise a new one is built, and JSON null throws
                // there. Entries applied before a failure stay applied.
                if (_components.TryGetValue(type, out var held) && json is JsonObject members)
                {
                    ComponentJson.Populate(held, members);
                }
                else
                {
                    AddComponent(ComponentJson.Build(type, json));
                }
            }
        }
    }
}
