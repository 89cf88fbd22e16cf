using System.Collections;
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Templates;

namespace ZanKit.Views;

/// <summary>
/// A list that rebuilds all its cells from a sequence of items: each item gets a cell from the cell factory (or a
/// copy of the first cell template) placed under <see cref="Content"/> in item order.
/// </summary>
public class ZanUiListView : ZanView
{
    private readonly List<SceneObject> _cells = [];

    /// <summary>The parent of the cells.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Cell templates kept in the list's own hierarchy; hidden when the list is created.</summary>
    public SceneObject[] CellPrototypes { get; set; } = [];

    /// <summary>Makes the cell of an item: (list, item, index) to the cell's object.</summary>
    public Func<ZanUiListView, object?, int, SceneObject>? DelegateGetCell { get; set; }

    public IReadOnlyList<SceneObject> CellObjects => _cells;

    /// <summary>Destroys every cell, then adds one per item in order; null leaves the list empty.</summary>
    public void LoadData(IEnumerable? items)
    {
        foreach (var cell in _cells)
        {
            SceneObject.DestroyImmediate(cell);
        }

        _cells.Clear();
        if (items is null)
        {
            return;
        }

        var index = 0;
        foreach (var item in items)
        {
            var cell = DelegateGetCell is { } factory ? factory(this, item, index) : InstantiatePrototype(null);
            AddCell(cell);
            index++;
        }
    }

    /// <summary>An active copy of <paramref name="template"/> (the first cell template when null or destroyed), not parented or listed.</summary>
    public SceneObject InstantiatePrototype(SceneObject? template)
    {
        var source = template is { IsDestroyed: false } ? template : FirstPrototype();
        var copy = ObjectCloner.Clone(source, null);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>An active copy of the first cell template that has a T, and that T of the copy; not listed.</summary>
    public T GetCellInstance<T>()
        where T : class
    {
        foreach (var prototype in CellPrototypes)
        {
            if (prototype.GetComponent<T>() is not null)
            {
                return InstantiatePrototype(prototype).GetComponent<T>()!;
            }
        }

        throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no cell template with a {typeof(T).Name}");
    }

    public void RemoveCell(SceneObject cell)
    {
        _cells.Remove(cell);
        SceneObject.DestroyImmediate(cell);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var prototype in CellPrototypes)
        {
            prototype.SetActive(false);
        }
    }

    private SceneObject FirstPrototype() => CellPrototypes.Length > 0
        ? CellPrototypes[0]
        : throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no cell template");

    private void AddCell(SceneObject cell)
    {
        var content = Content ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no content object");
        cell.SetParent(content);
        cell.Transform.LocalScale = Vector3.One;
        _cells.Add(cell);
    }
}
