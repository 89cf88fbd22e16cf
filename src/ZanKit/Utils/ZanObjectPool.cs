/*
 * Reuses scene objects by parking one component of each in a typed container, keyed by the type
 * argument given to Put. Fetch looks only under its own type argument, so an object put as one
 * type is not found through a base type or interface. It returns null when nothing is parked,
 * leaving creation to the caller.
 */
using Engine.Scene;
using ZanKit.Views;

namespace ZanKit.Utils;

/// <summary>Parks scene objects inactive and hands their components out again by type.</summary>
public sealed class ZanObjectPool
{
    private readonly ZanTypedContainer _parked = new();

    public void Put<T>(SceneObject obj)
        where T : Component, IRecyclable
    {
        ArgumentNullException.ThrowIfNull(obj);
        // Checked before anything is stored, so a failed Put leaves both the pool and the object
        // unchanged.
        var component = obj.GetComponent<T>()
            ?? throw new InvalidOperationException($"Object '{obj.Name}' has no component {typeof(T).Name} to park");
        _parked.AddObject(component);
        // The hook runs before deactivation; Fetch mirrors this by activating first and calling
        // OnSpawn last.
        component.OnRecycled();
        obj.SetActive(false);
    }

    public T? Fetch<T>()
        where T : Component, IRecyclable
    {
        var component = _parked.GetObject<T>();
        if (component is null)
        {
            return null;
        }

        // GetObjects returns the container's live list, so this removal takes the component out of
        // the pool. The oldest parked one leaves first.
        _parked.GetObjects<T>().RemoveAt(0);
        component.SceneObject.SetActive(true);
        component.OnSpawn();
        return component;
    }

    /// <summary>Destroys every parked object at once, then forgets them.</summary>
    public void RemoveAll()
    {
        foreach (var list in _parked.Content.Values)
        {
            foreach (var parked in list)
            {
                SceneObject.DestroyImmediate(((Component)parked).SceneObject);
            }
        }

        _parked.Clear();
    }
}
