using System.Collections;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;

namespace ZanKit.Services.Vitrine;

/// <summary>
/// The promotion button of the gameplay interface: hidden until the feed has loaded and an icon has arrived,
/// then it shows one promoted app at a time and opens its store page when tapped.
/// </summary>
public sealed class VitrineHolder : Component, IVitrineButton
{
    private Button _button = null!;
    private VitrineShowcase _showcase = null!;

    // Each app's icon is downloaded afresh, so the button owns the one it shows.
    [NotCloned]
    private Texture? _icon;

    /// <summary>The object that shows the promotion; set by the interface template.</summary>
    public SceneObject? GoContent { get; set; }

    /// <summary>The image that receives the app icon; set by the interface template.</summary>
    public Image? ImgIcon { get; set; }

    public VitrineShowcase Showcase => _showcase;

    public void SetUsable(bool usable)
    {
        GoContent?.SetActive(usable);
        _button.Interactable = usable;
    }

    public void ShowIcon(Texture icon)
    {
        if (ImgIcon is null)
        {
            return;
        }

        if (!ReferenceEquals(_icon, icon))
        {
            _icon?.Release();
            _icon = icon;
        }

        ImgIcon.Sprite = new Sprite(icon, name: icon.Name);
    }

    public bool TryShowVitrine() => _showcase.TryShowVitrine();

    public Task ShowVitrine(VitrineRecord record) => _showcase.ShowVitrine(record);

    public void HandleButtonClick() => _showcase.HandleButtonClick();

    public string DebugGetAllVitrineInfos() => _showcase.DebugGetAllVitrineInfos();

    public void DebugResetVitrineStatus() => _showcase.DebugResetVitrineStatus();

    protected override void Awake()
    {
        base.Awake();
        _showcase = new VitrineShowcase(this);
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(VitrineHolder)} on '{Name}' needs a Button");
        _button.OnClick.AddListener(HandleButtonClick);
        SetUsable(false);
    }

    protected override void Start()
    {
        base.Start();
        if (ZanServices.VitrineService is { } service)
        {
            StartRoutine(SetUpWhenLoaded(service));
        }
    }

    protected override void OnDestroy()
    {
        _icon?.Release();
        _icon = null;
        base.OnDestroy();
    }

    // The feed is loaded without anyone waiting for it, so the button looks once a frame until it is there.
    private IEnumerator SetUpWhenLoaded(IVitrineService service)
    {
        while (service.MetaData is null)
        {
            yield return null;
        }

        _showcase.SetUp(service.FixedIcons, service.MetaData.FixedIcons.Config);
    }
}
