using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Templates;
using ZanKit.Events;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;

namespace ZanKit.Views;

/// <summary>
/// Base of every view: a component with its own event bus on which it reports its controls to whoever opened it.
/// A view can take child objects, is shown under a parent and is closed by <see cref="DestroyView"/>.
/// It carries the conventions every view follows: its template's references (<see cref="TemplateRefAttribute"/>)
/// are checked when it is created; what it listens to through <see cref="Listen{T}"/> and
/// <see cref="ListenLanguageChanged"/> is let go when it is destroyed; its poll clocks
/// (<see cref="PollEvery"/>) refresh again when it is shown again.
/// </summary>
public class ZanView : Component, IZanEventDispatcher
{
    private readonly ZanEventDispatcher _dispatcher = new();
    // What a view listens to and its clocks are its own: a copy of a view (a list cell) subscribes for itself.
    [NotCloned]
    private List<Action>? _unsubscribers;
    [NotCloned]
    private List<PollClock>? _clocks;
    [NotCloned]
    private ILocalizationService? _localization;

    public virtual void AddListener<T>(Action<T> listener)
        where T : ZanEvent => _dispatcher.AddListener(listener);

    public virtual void RemoveListener<T>(Action<T> listener)
        where T : ZanEvent => _dispatcher.RemoveListener(listener);

    public virtual void RemoveAllListeners<T>()
        where T : ZanEvent => throw new NotImplementedException($"{GetType().Name} does not remove all listeners of a type");

    /// <summary>Sends the event to this view's listeners now, with the view as its sender.</summary>
    public virtual void EmitEvent(ZanEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Sender = this;
        if (Log.IsEnabled(Level.Debug))
        {
            Log.Debug($"{GetType().Name} #{e}");
        }

        _dispatcher.EmitEvent(e);
    }

    public virtual void Clear() => _dispatcher.Clear();

    /// <summary>Adds every listener of this view's bus with its event class.</summary>
    public void CollectListeners(List<(Type EventType, Delegate Listener)> into) => _dispatcher.CollectListeners(into);

    /// <summary>Moves <paramref name="child"/> under <paramref name="parent"/> (this view's object when null) and fits it there.</summary>
    public virtual void AddChild(SceneObject child, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(parent ?? SceneObject, keepWorldPosition: true);
        Normalize(child);
    }

    /// <summary>Called on every application tick while the view is scheduled with the application and active.</summary>
    public virtual void UpdateView(float deltaTime)
    {
    }

    /// <summary>Destroys the view's object now, then tells the listeners (<see cref="ZanViewEventClosed"/>) and drops them.</summary>
    public virtual void DestroyView()
    {
        if (this is IRecyclable)
        {
            throw new NotImplementedException($"{GetType().Name} is recycled by its pool, not destroyed");
        }

        SceneObject.DestroyImmediate(SceneObject);
        EmitEvent(new ZanViewEventClosed());
        Clear();
    }

    /// <summary>Moves this view's object under <paramref name="parent"/> and fits it there.</summary>
    public void SetParent(SceneObject? parent)
    {
        SceneObject.SetParent(parent, keepWorldPosition: true);
        Normalize(SceneObject);
    }

    public void ShowView(SceneObject? parent)
    {
        SetParent(parent);
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// A new instance of the template named after T (or <paramref name="name"/>) and its T component. A view whose
    /// template left a reference unset is an error that names the view and the reference.
    /// </summary>
    public static T CreateInstance<T>(string? name = null)
        where T : Component
    {
        var templateName = name ?? typeof(T).Name;
        var assets = ZanServices.AssetsService;
        T instance;
        if (assets is null)
        {
            instance = TemplateRegistry.CreateInstance<T>(templateName);
        }
        else
        {
            ViewAssets.Install();
            instance = assets.InstantiateTemplate<T>(templateName)
                ?? throw new InvalidOperationException($"Template '{templateName}' could not be created as {typeof(T).Name}");
        }

        if (instance is ZanView view)
        {
            TemplateRefs.Check(view);
        }

        return instance;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, made active; its T component or null.</summary>
    public static T? CreateInstance<T>(SceneObject template, SceneObject? parent)
        where T : class
    {
        var copy = ObjectCloner.Clone(template, parent);
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }

    /// <summary>Calls <paramref name="listener"/> for every message of type T on <paramref name="bus"/> (the game's, another view's) until this view is destroyed.</summary>
    protected void Listen<T>(IZanEventDispatcher bus, Action<T> listener)
        where T : ZanEvent
    {
        ArgumentNullException.ThrowIfNull(bus);
        ArgumentNullException.ThrowIfNull(listener);
        bus.AddListener(listener);
        (_unsubscribers ??= []).Add(() => bus.RemoveListener(listener));
    }

    /// <summary>Calls <see cref="OnLanguageChanged"/> after every change of language until this view is destroyed.</summary>
    protected void ListenLanguageChanged()
    {
        if (_localization is not null || ZanServices.GetService<ILocalizationService>() is not { } service)
        {
            return;
        }

        _localization = service;
        service.ELanguageChanged += OnLanguageChanged;
    }

    /// <summary>The language changed: write the view's texts again.</summary>
    protected virtual void OnLanguageChanged()
    {
    }

    /// <summary>A clock for a refresh every <paramref name="interval"/> seconds; it refreshes at once whenever the view is shown again.</summary>
    protected PollClock PollEvery(float interval)
    {
        var clock = new PollClock(interval);
        (_clocks ??= []).Add(clock);
        return clock;
    }

    /// <summary>Checks that the template set every reference of the view.</summary>
    protected override void Awake()
    {
        base.Awake();
        TemplateRefs.Check(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_clocks is not null)
        {
            foreach (var clock in _clocks)
            {
                clock.Restart();
            }
        }
    }

    /// <summary>Lets go of everything the view listened to.</summary>
    protected override void OnDestroy()
    {
        if (_unsubscribers is not null)
        {
            foreach (var unsubscribe in _unsubscribers)
            {
                unsubscribe();
            }

            _unsubscribers = null;
        }

        if (_localization is not null)
        {
            _localization.ELanguageChanged -= OnLanguageChanged;
            _localization = null;
        }

        base.OnDestroy();
    }

    // A UI rectangle fills its new parent; anything else sits at its origin. Both get unit scale.
    private static void Normalize(SceneObject target)
    {
        if (target.Transform is RectTransform rect)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            var local = rect.LocalPosition;
            rect.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }
        else
        {
            target.Transform.LocalPosition = Vector3.Zero;
        }

        target.Transform.LocalScale = Vector3.One;
    }
}
