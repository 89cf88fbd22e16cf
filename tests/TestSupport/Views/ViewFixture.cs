using Engine.Hosting;
using Engine.Scene;
using Engine.Storage;
using Engine.Ui.Layout;
using VS2.Feature.Context;
using VS2.Shell;
using VS2.Views.Kit;
using VS2.Views.UiViews;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Services.Localization;
using ZanKit.Services.Stat;
using ZanKit.Views;

namespace TestSupport;

/// <summary>
/// A gameplay screen headless, as the view tests need it: the window's size, a new run, the shipped tables and
/// texts, every family's templates in the game's look, a scene with the game's canvases and pop-out stack, and a
/// new game ticked 20 times a second as frames pass. Every clip lasts <see cref="ClipFrames"/> frames, whatever
/// its authored length. Use it as a base class or own one; dispose it at the end of the test.
/// </summary>
public class ViewFixture : ViewDriver, IDisposable
{
    /// <summary>The frames any view clip takes to reach its end.</summary>
    public const int ClipFrames = 4;

    private Game? _game;

    /// <summary>A fixture in <paramref name="language"/>; <paramref name="canvas"/> stands in for the window's drawing (what a capture reads back) and <paramref name="dataPath"/> for the data folder.</summary>
    /// <param name="language">The texts' language; null keeps the one the preferences hold, as a restart does.</param>
    /// <param name="preferences">The preferences to run over (a store opened anew stands for a restart).</param>
    public ViewFixture(string? language = "en", Engine.Rendering.IRenderer2D? canvas = null, string? dataPath = null, IPreferenceStore? preferences = null)
        : base(new HeadlessHost(preferences, dataPath: dataPath, width: 540, height: 960, canvas: canvas))
    {
        ZanRun.StartNew();
        ZanServices.Reset();
        ViewClipTiming.Current.FixedLength = ClipFrames * HeadlessHost.DefaultDelta;
        var assets = new ZanAssetsService(Host.Loop.DataPath);
        ZanServices.AssetsService = assets;
        assets.Start().GetAwaiter().GetResult();
        ZanServices.StatService = new DummyStatService();
        Localization = new ZanLocalizationService();
        Localization.AddContent(assets.LoadTsvText("texts"));
        Localization.Start().GetAwaiter().GetResult();
        ZanServices.LocalizationService = Localization;
        if (language is not null)
        {
            SetLanguage(language);
        }

        GameTemplates.Register();
        using (Host.Loop.Build())
        {
            var layout = SceneLayout.Build();
            Scene = new SceneObject(nameof(FixtureScene), layout.Main.SceneObject, new RectTransform()).AddComponent<FixtureScene>();
        }

        Host.Step();
    }

    /// <summary>The root view of the screen: pop-ups go on its stack.</summary>
    public ZanScene Scene { get; }

    public ZanLocalizationService Localization { get; }

    /// <summary>A new game over the shipped tables, started on first use and ticked from then on.</summary>
    public Game Game => _game ??= StartGame();

    /// <summary>Switches the texts to the language of the table code (en, ru, zh-hans, ...).</summary>
    public void SetLanguage(string code)
    {
        var language = LanInfo.GetLanByCode(code);
        if (language == SystemLanguage.Unknown)
        {
            throw new ArgumentException($"The texts have no language '{code}'", nameof(code));
        }

        Localization.CurrentLanguage = language;
    }

    /// <summary>A view from its registered template, as the game creates it, shown under the main canvas.</summary>
    public T Create<T>(string? template = null)
        where T : ZanView
    {
        var view = ZanView.CreateInstance<T>(template);
        view.SetParent(Scene.DefaultCanvas);
        return view;
    }

    /// <summary>A pop-up from its registered template popped out on the scene, once its opening clips have ended.</summary>
    public T PopOut<T>(string? template = null)
        where T : ZanUiPopView
    {
        var view = ZanView.CreateInstance<T>(template);
        Scene.PopOutView(view);
        return StepUntilShown<T>();
    }

    /// <summary>
    /// Opens a view with <paramref name="open"/> in every language of the texts table, once its clips have ended
    /// lays it out with the window's fonts, and fails naming the view, the label and the language of every text that
    /// overflows its box, is cut by a mask or runs off the screen. Each view is closed again before the next language.
    /// </summary>
    public void AssertTextsFitInEveryLanguage(Func<ZanView> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        var problems = new List<string>();
        var language = Localization.CurrentLanguage;
        try
        {
            foreach (var shipped in Localization.SupportedLanguages)
            {
                var code = LanInfo.GetLanCode(shipped.Language);
                SetLanguage(code);
                var view = open();
                var name = view.GetType().Name;
                StepUntilSettled(view.SceneObject);
                TextFit.Collect(view.SceneObject, name, code, problems);
                Close(view);
            }
        }
        finally
        {
            Localization.CurrentLanguage = language;
        }

        if (problems.Count > 0)
        {
            throw new InvalidOperationException($"{problems.Count} text(s) do not fit:\n" + string.Join("\n", problems));
        }
    }

    /// <summary>
    /// Closes <paramref name="view"/> by <paramref name="close"/> (a tap, the back key, a call in the middle of a
    /// clip), lets its last frames and a change of language pass, then fails naming everything that would still call
    /// into it: listeners on the game's bus and on the open views' buses, the language notification, and delayed
    /// calls, routines and tweens.
    /// </summary>
    public void AssertClosedLeavingNothingBehind(ZanView view, Action close)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(close);
        var name = view.GetType().Name;
        var tree = LeftBehind.TreeOf(view.SceneObject);
        close();
        Step(ClipFrames + 2);
        if (!view.IsDestroyed)
        {
            throw new InvalidOperationException($"{name} is still open; {Shown()}");
        }

        var language = Localization.CurrentLanguage;
        var other = Localization.SupportedLanguages.First(l => l.Language != language).Language;
        Localization.CurrentLanguage = other;
        Step();
        Localization.CurrentLanguage = language;
        Step();
        var found = LeftBehind.Find(tree, _game, Localization);
        if (Errors.Count > 0 || found.Count > 0)
        {
            throw new InvalidOperationException($"{name} was closed, but:\n" + string.Join("\n", [.. found, .. Errors.Select(e => e.Message)]));
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Host.Dispose();
        ZanServices.Reset();
        ZanRun.StartNew();
    }

    private void Close(ZanView view)
    {
        if (!view.IsDestroyed)
        {
            view.DestroyView();
        }

        // A view that refuses to close in its state goes anyway: the next language needs a clean screen.
        if (!view.IsDestroyed)
        {
            SceneObject.DestroyImmediate(view.SceneObject);
        }

        Step();
    }

    private Game StartGame()
    {
        var game = new Game(null);
        game.ZanStart();
        Scene.SceneObject.AddComponent<GameTicker>().Game = game;
        return game;
    }

    /// <summary>The fixture's scene root; a scene like the game's, with nothing of its own.</summary>
    public sealed class FixtureScene : ZanScene;

    // The application's tick: the game advances in steps of 1/20 s of frame time.
    private sealed class GameTicker : Component
    {
        private const float Step = 1f / 20f;
        private float _pending;

        public Game? Game { get; set; }

        protected override void Update()
        {
            _pending += Engine.Time.DeltaTime;
            while (_pending >= Step && Game is not null)
            {
                _pending -= Step;
                Game.ZanUpdate(Step);
            }
        }
    }
}
