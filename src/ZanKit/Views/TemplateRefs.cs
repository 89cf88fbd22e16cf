/*
 * Finds marked view properties that still hold no usable value. Check turns the first such name
 * into an exception, while FirstMissing only reports it. Reflection results are cached per view
 * type, so later checks of the same type just read the property values. Collections are judged
 * entry by entry, recursively.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scene;

namespace ZanKit.Views;

/// <summary>Checks that a view's template set every <see cref="TemplateRefAttribute"/> reference.</summary>
internal static class TemplateRefs
{
    /// <summary>
    /// Keyed by the view's run-time type. Racing threads may both scan a type, but a single array
    /// is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Declared = new();

    /// <summary>The first reference left unset (or holding an unset entry), or null when all are set.</summary>
    public static string? FirstMissing(ZanView view)
    {
        foreach (var property in Of(view.GetType()))
        {
            if (!IsSet(property.GetValue(view)))
            {
                return property.Name;
            }
        }

        return null;
    }

    public static void Check(ZanView view)
    {
        if (FirstMissing(view) is { } missing)
        {
            throw new InvalidOperationException($"{view.GetType().Name} on '{view.SceneObject.Name}': its template left {missing} unset");
        }
    }

    /// <summary>
    /// Indexers are left out because FirstMissing reads each property without index arguments,
    /// which would throw for them.
    /// </summary>
    private static PropertyInfo[] Of(Type type) => Declared.GetOrAdd(type, static t =>
    [
        .. t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(p => p.IsDefined(typeof(TemplateRefAttribute), inherit: true) && p.GetIndexParameters().Length == 0),
    ]);

    /// <summary>
    /// A destroyed component or scene object counts as unset although the reference is not null.
    /// Strings are not walked as collections, so even an empty one is set, as is a value type such
    /// as 0.
    /// </summary>
    private static bool IsSet(object? value) => value switch
    {
        null => false,
        Component component => !component.IsDestroyed,
        SceneObject node => !node.IsDestroyed,
        IEnumerable items and not string => AllSet(items),
        _ => true,
    };

    /// <summary>
    /// An empty collection counts as set; one null or destroyed entry makes the whole collection
    /// unset.
    /// </summary>
    private static bool AllSet(IEnumerable items)
    {
        foreach (var item in items)
        {
            if (!IsSet(item))
            {
                return false;
            }
        }

        return true;
    }
}
