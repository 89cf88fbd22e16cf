using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Feature.Tutorial;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>
/// What a list cell carries while the tutorial still has a step about it: the cell's controls marked with the keys
/// of the steps that point at them, each mark shown only while its step is current and not done. It goes once the
/// tutorial reaches <see cref="CloseAtId"/>, taking its marks with it.
/// </summary>
public abstract class UiTutorialListCellHook : ZanView
{
    private readonly List<SceneObject> _marks = [];
    private Game? _game;

    /// <summary>The step id from which the cell has nothing more to show.</summary>
    protected abstract int CloseAtId { get; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Listen<EventTutorialStart>(game, _ => RefreshGoActive());
        Listen<EventTutorialCompleted>(game, _ => OnTutorialCompleted());
        RefreshGoActive();
    }

    /// <summary>Marks <paramref name="control"/> as the target of the step named <paramref name="stepKey"/>.</summary>
    public void Cover(string stepKey, SceneObject control)
    {
        ArgumentNullException.ThrowIfNull(control);
        _marks.Add(TutorialTarget.Mark(control, stepKey, shown: false));
        RefreshGoActive();
    }

    public void RefreshGoActive()
    {
        var step = _game?.CurTutorial;
        var open = step is not null && !_game!.CurTutCompleted;
        foreach (var mark in _marks)
        {
            if (!mark.IsDestroyed)
            {
                mark.SetActive(open && mark.Name == step!.Key);
            }
        }
    }

    /// <summary>A new hook under the cell when the tutorial still has its step (<paramref name="due"/>) and the cell has none yet; else null.</summary>
    protected static T? TryAttach<T>(ZanView cell, Game game, bool due)
        where T : UiTutorialListCellHook
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(game);
        if (!due || cell.SceneObject.GetComponentInChildren<T>(includeInactive: true) is not null)
        {
            return null;
        }

        var hook = CreateInstance<T>();
        hook.SetupView(game);
        hook.SetParent(cell.SceneObject);
        return hook;
    }

    protected override void OnDestroy()
    {
        foreach (var mark in _marks)
        {
            if (!mark.IsDestroyed)
            {
                SceneObject.Destroy(mark);
            }
        }

        _marks.Clear();
        base.OnDestroy();
    }

    private void OnTutorialCompleted()
    {
        if (_game!.CurTutorial is { } step && step.Id >= CloseAtId)
        {
            Invoke(DestroyView, 0f);
            return;
        }

        RefreshGoActive();
    }

    /// <summary>The hook's template: an empty rectangle; the marks go on the cell's controls.</summary>
    protected static T BuildHook<T>()
        where T : UiTutorialListCellHook, new()
    {
        var root = new SceneObject(typeof(T).Name, null, new RectTransform());
        return root.AddComponent<T>();
    }
}
