using System.Collections;
using System.Reflection;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;

namespace Engine.Ui.Templates;

/// <summary>
/// Copies an object tree with its state: names, tags, activation, placement and every component with its fields.
/// References into the copied tree point at the copies; references outside it stay. Lists and arrays are copied
/// element by element. Fields marked <see cref="NotClonedAttribute"/> (caches, runtime state) and objects the
/// component owns (its notifications and helpers) start fresh, so listeners are not copied: components wire their
/// listeners in their creation or start step. Components wake once the whole copy is built.
/// </summary>
public static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    public static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject copy;
        using (EngineLoop.Current.Build())
        {
            copy = CopyTree(template, parent, map, pairs);
            foreach (var (source, target) in pairs)
            {
                CopyFields(source, target, map);
            }

            foreach (var (source, target) in pairs)
            {
                map.TryGetValue(source.SceneObject, out var owner);
                ((SceneObject)owner!).AddComponent(target);

                // Only an attached component can be switched off; its wake waits for the end of the build anyway.
                target.Enabled = source.Enabled;
            }
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var transform = CopyTransform(source.Transform);
        var copy = new SceneObject(source.Name, parent, transform) { Tag = source.Tag };
        if (transform is RectTransform rect && source.Transform is RectTransform sourceRect)
        {
            rect.AnchorMin = sourceRect.AnchorMin;
            rect.AnchorMax = sourceRect.AnchorMax;
            rect.Pivot = sourceRect.Pivot;
            rect.SizeDelta = sourceRect.SizeDelta;
            rect.AnchoredPosition = sourceRect.AnchoredPosition;
        }
        else
        {
            transform.LocalPosition = source.Transform.LocalPosition;
        }

        transform.LocalRotation = source.Transform.LocalRotation;
        transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var target = NewInstance(component, source.Name);
            map[component] = target;
            pairs.Add((component, target));
        }

        foreach (var child in source.Children)
        {
            CopyTree(child, copy, map, pairs);
        }

        copy.SetActive(source.ActiveSelf);
        return copy;
    }

    private static Component NewInstance(Component component, string objectName)
    {
        try
        {
            return (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new InvalidOperationException($"{component.GetType().Name} on '{objectName}' cannot be copied: it has no parameterless constructor");
        }
    }

    private static Transform CopyTransform(Transform source) =>
        source.GetType() == typeof(Transform) ? new Transform() : (Transform)Activator.CreateInstance(source.GetType(), nonPublic: true)!;

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in Fields(source.GetType()))
        {
            var value = field.GetValue(source);
            if (TryCopyValue(field.FieldType, value, field.IsInitOnly, map, out var copied))
            {
                field.SetValue(target, copied);
            }
        }
    }

    private static bool TryCopyValue(Type type, object? value, bool ownedField, Dictionary<object, object> map, out object? copied)
    {
        copied = value;
        if (value is Delegate callback)
        {
            // A callback bound to an object of the copied tree would act on the original, not on the copy.
            return callback.Target is null || !map.ContainsKey(callback.Target);
        }

        if (value is null || type.IsValueType || value is string)
        {
            return true;
        }

        if (value is SceneObject or Component or Transform)
        {
            copied = map.TryGetValue(value, out var mapped) ? mapped : value;
            return true;
        }

        if (value is Array array)
        {
            var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(Remap(array.GetValue(i), map), i);
            }

            copied = copy;
            return true;
        }

        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // A list the component owns keeps only what the copy can own too: values and objects of the copied tree.
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list)
            {
                var remapped = Remap(item, map);
                if (!ownedField || !ReferenceEquals(remapped, item) || item is not (SceneObject or Component or Transform))
                {
                    copy.Add(remapped);
                }
            }

            copied = copy;
            return true;
        }

        // Shared assets (sprites, fonts, textures, tables) are kept; what a component owns (its read-only helpers:
        // buses, notifications, caches) starts fresh.
        return !ownedField && !IsOwnedState(value);
    }

    private static object? Remap(object? value, Dictionary<object, object> map) =>
        value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;

    // A component's own helpers: notifications, collections and anything of the engine's UI or scene layer
    // that is not an asset.
    private static bool IsOwnedState(object value)
    {
        var type = value.GetType();
        if (value is IEnumerable)
        {
            return true;
        }

        return (type.Namespace ?? "").StartsWith("Engine.Ui", StringComparison.Ordinal)
            && value is not Sprites.Sprite and not Typography.Font;
    }

    private static FieldInfo[] Fields(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var fields))
        {
            return fields;
        }

        var list = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NotClonedAttribute), inherit: false))
                {
                    list.Add(field);
                }
            }
        }

        fields = [.. list];
        FieldsByType.Add(type, fields);
        return fields;
    }
}
