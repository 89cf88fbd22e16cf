using Engine.Hosting;
using Engine.Scene;
using Engine.Scenes;
using Engine.Ui.Layout;
using ZanKit.Services.Logging;

namespace ZanKit.Views;

/// <summary>
/// The root view of a scene: it finds the scene's canvases by tag and keeps the stack of pop-ups shown over the
/// pop-out canvas, with the tap mask always directly under the newest pop-up and shown while any stacked pop-up
/// asks for it.
/// </summary>
public class ZanScene : ZanView
{
    public const string TagDefaultCanvas = "ZanTagDefaultCanvas";
    public const string TagWorldRoot = "ZanTagWorldRoot";
    public const string TagPopOutCanvas = "ZanTagPopOutCanvas";
    public const string TagPopMask = "ZanTagPopMask";

    private readonly List<ZanUiPopView> _popouts = [];

    /// <summary>The root view of the scene whose creation step ran last.</summary>
    public static ZanScene? CurrentScene { get; private set; }

    public SceneObject DefaultCanvas { get; private set; } = null!;

    public SceneObject WorldRoot { get; private set; } = null!;

    public SceneObject PopCanvas { get; private set; } = null!;

    public SceneObject PopMask { get; private set; } = null!;

    /// <summary>The stacked pop-ups, bottom first.</summary>
    public IReadOnlyList<ZanUiPopView> PopOuts => _popouts;

    /// <summary>Loads the scene named after T and returns its root view once the load is done (null when it is not a T).</summary>
    public static async Task<T?> LoadSceneAsync<T>()
        where T : ZanScene
    {
        await SceneManager.LoadScene(typeof(T).Name).Task;
        return CurrentScene as T;
    }

    /// <summary>Without a parent, a UI rectangle goes under the default canvas and anything else under the world root.</summary>
    public override void AddChild(SceneObject child, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(child);
        parent ??= child.Transform is RectTransform ? DefaultCanvas : WorldRoot;
        base.AddChild(child, parent);
    }

    /// <summary>Shows a pop-up over everything: last child of the pop-out canvas, stacked, with the mask right below it.</summary>
    public void PopOutView(ZanUiPopView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.SetParent(PopCanvas);
        _popouts.Add(view);
        PopMask.SetActive(AnyWantsMask());
        PopMask.SiblingIndex = view.SceneObject.SiblingIndex - 1;
        view.AddListener<ZanViewEventClosed>(OnEventPopViewClosed);
    }

    protected override void Awake()
    {
        base.Awake();
        Log.Info($"Awake Scene: {GetType().FullName}");
        CurrentScene = this;
        DefaultCanvas = FindTagged(TagDefaultCanvas);
        WorldRoot = FindTagged(TagWorldRoot);
        PopCanvas = FindTagged(TagPopOutCanvas);
        PopMask = FindTagged(TagPopMask);
        PopMask.SetActive(false);
        var mask = PopMask.GetComponent<ZanUiPopMask>()
            ?? throw new InvalidOperationException($"The object tagged '{TagPopMask}' has no {nameof(ZanUiPopMask)}");
        mask.EViewTapped += OnPopMaskTapped;
    }

    protected override void OnDestroy()
    {
        // A scene that is gone is no longer the current one: pop-ups must not go to its canvas.
        if (CurrentScene == this)
        {
            CurrentScene = null;
        }

        base.OnDestroy();
    }

    private void OnEventPopViewClosed(ZanViewEventClosed closed)
    {
        if (closed.View is ZanUiPopView view)
        {
            _popouts.Remove(view);
        }

        if (PopMask.IsDestroyed)
        {
            return;
        }

        var active = AnyWantsMask();
        PopMask.SetActive(active);
        if (active)
        {
            PopMask.SiblingIndex = _popouts.Count - 1;
        }
    }

    private void OnPopMaskTapped()
    {
        if (_popouts.Count > 0 && _popouts[^1] is { CloseWhenTapOutside: true } top)
        {
            top.DestroyView();
        }
    }

    private bool AnyWantsMask()
    {
        foreach (var view in _popouts)
        {
            if (view.ShowPopoutMask)
            {
                return true;
            }
        }

        return false;
    }

    private SceneObject FindTagged(string tag)
    {
        var roots = EngineLoop.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindTagged(roots[i], tag) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"Scene {GetType().Name} has no active object tagged '{tag}'");
    }

    private static SceneObject? FindTagged(SceneObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Tag == tag)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (FindTagged(child, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
