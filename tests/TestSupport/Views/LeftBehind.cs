using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;
using ZanKit.Core;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace TestSupport;

/// <summary>
/// What would still call into objects that were destroyed: listeners on the game's bus and on the buses of the views
/// still open, the language notification, and the loop's delayed calls, routines and tweens. A callback counts when
/// it is a method of a destroyed object or a lambda, iterator or tween that holds one.
/// </summary>
public static class LeftBehind
{
    private const int SearchDepth = 6;

    /// <summary>Every scene object, transform and component under <paramref name="root"/>, inactive ones too.</summary>
    public static HashSet<object> TreeOf(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var tree = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Add(root, tree);
        return tree;
    }

    /// <summary>One line for each callback that still reaches into <paramref name="gone"/>.</summary>
    public static List<string> Find(HashSet<object> gone, ZanGame? game, ZanLocalizationService? localization)
    {
        ArgumentNullException.ThrowIfNull(gone);
        var found = new List<string>();
        var listeners = new List<(Type EventType, Delegate Listener)>();
        if (game is not null)
        {
            game.CollectListeners(listeners);
            Report("the game's bus", listeners, gone, found);
        }

        var views = new List<ZanView>();
        foreach (var root in EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(views, includeInactive: true);
            foreach (var view in views)
            {
                if (!gone.Contains(view) && !view.IsDestroyed)
                {
                    listeners.Clear();
                    view.CollectListeners(listeners);
                    Report($"the bus of {view.GetType().Name} on '{view.Name}'", listeners, gone, found);
                }
            }
        }

        foreach (var listener in localization?.LanguageChangedListeners ?? [])
        {
            if (Reaches(listener, gone))
            {
                found.Add($"the language notification still calls {Describe(listener)}");
            }
        }

        var pending = new List<PendingCall>();
        EngineLoop.Current.CollectPendingCalls(pending);
        foreach (var call in pending)
        {
            if (Reaches(call.Work, gone))
            {
                found.Add($"a {call.Kind} of {call.Owner} still calls {Describe(call.Work)}");
            }
        }

        return found;
    }

    private static void Add(SceneObject node, HashSet<object> tree)
    {
        tree.Add(node);
        tree.Add(node.Transform);
        foreach (var component in node.Components)
        {
            tree.Add(component);
        }

        foreach (var child in node.Children)
        {
            Add(child, tree);
        }
    }

    private static void Report(string bus, List<(Type EventType, Delegate Listener)> listeners, HashSet<object> gone, List<string> found)
    {
        foreach (var (type, listener) in listeners)
        {
            if (Reaches(listener, gone))
            {
                found.Add($"{bus} still calls {Describe(listener)} on {type.Name}");
            }
        }
    }

    private static bool Reaches(object work, HashSet<object> gone) =>
        Reaches(work, gone, new HashSet<object>(ReferenceEqualityComparer.Instance), SearchDepth);

    // Follows only what a callback carries with it: delegates' targets, and the fields of lambdas' closures,
    // iterators, tweens and boxed values. Other objects (live views, the game, services) end the search.
    private static bool Reaches(object? value, HashSet<object> gone, HashSet<object> seen, int depth)
    {
        if (value is null || value is string || value.GetType().IsPrimitive || depth < 0 || !seen.Add(value))
        {
            return false;
        }

        if (gone.Contains(value))
        {
            return true;
        }

        switch (value)
        {
            case Delegate callback:
                foreach (var single in callback.GetInvocationList())
                {
                    if (Reaches(single.Target, gone, seen, depth - 1))
                    {
                        return true;
                    }
                }

                return false;
            case IList items when value.GetType().IsArray || value.GetType().IsGenericType:
                foreach (var item in items)
                {
                    if (Reaches(item, gone, seen, depth - 1))
                    {
                        return true;
                    }
                }

                return false;
        }

        var type = value.GetType();
        if (!type.IsValueType && value is not Tween && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        {
            return false;
        }

        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsPrimitive && Reaches(field.GetValue(value), gone, seen, depth - 1))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static string Describe(object work)
    {
        if (work is not Delegate callback)
        {
            return work.GetType().Name;
        }

        var owner = callback.Method.DeclaringType;
        while (owner?.DeclaringType is not null && owner.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
        {
            owner = owner.DeclaringType;
        }

        return $"{owner?.Name}.{callback.Method.Name}";
    }
}
