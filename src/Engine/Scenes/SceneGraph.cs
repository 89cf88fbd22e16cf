/*
 * Keeps the ordered list of root objects and answers lookups, reorders, snapshots and bulk
 * destruction over it. SceneLoader calls DestroySceneObjects before it builds the next scene,
 * which spares persistent roots. SnapshotRoots refills one shared list, so a caller can walk it
 * while the live roots change.
 */
using Engine.Scene;

namespace Engine.Scenes;

/// <summary>The root objects of the loaded scene and of the objects that survive scene loads.</summary>
internal sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _snapshot = [];

    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddRoot(SceneObject root) => _roots.Add(root);

    public void RemoveRoot(SceneObject root) => _roots.Remove(root);

    public int RootIndexOf(SceneObject root) => _roots.IndexOf(root);

    public void MoveRoot(SceneObject root, int index)
    {
        var current = _roots.IndexOf(root);
        var target = Math.Clamp(index, 0, _roots.Count - 1);
        if (current < 0 || current == target)
        {
            return;
        }

        // The target is the index after the move: with roots A, B, C, moving A to 2 leaves B, C
        // and then inserts at the end, giving B, C, A.
        _roots.RemoveAt(current);
        _roots.Insert(target, root);
    }

    public void MarkPersistent(SceneObject root)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can survive scene loads, not '{root.Name}'");
        }
    }

    /// <summary>A copy of the roots, reused between calls; valid until the next call.</summary>
    public IReadOnlyList<SceneObject> SnapshotRoots()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_roots);
        return _snapshot;
    }

    public void DestroySceneObjects()
    {
        // The bound is tested again at each step, so the index stays valid even if destroying one
        // root shortens the list by several entries.
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count && !_roots[i].IsPersistent)
            {
                _roots[i].DestroyNow();
            }
        }
    }

    public SceneObject? FindActive(string name)
    {
        // Roots are tried in list order, each before its own descendants, and the first match
        // wins. An inactive root hides its whole subtree.
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }

            if (root.Name == name)
            {
                return root;
            }

            var found = root.FindChild(name, includeInactive: false);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
