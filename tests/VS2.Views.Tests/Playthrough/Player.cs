using System.Numerics;
using Engine.Geometry;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Rewards;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// A new game started as the window starts it and played through the interface alone: controls are found by name
/// and tapped at the centre of their rectangles through the real input dispatch, frames pass between taps, and
/// waiting for production moves the game's clock on instead of real time. What a test asserts is read from the
/// screen; <see cref="Game"/> is there to decide what to tap next, as a player reads the numbers.
/// </summary>
public sealed class Player : IDisposable
{
    /// <summary>Frames that pass after each tap, enough for a button's own response.</summary>
    public const int FramesPerTap = 3;

    /// <summary>Game seconds a frame takes while the clock is moved on.</summary>
    public const float ClockStep = 0.25f;

    // Turns of the wheel that bring any row of the longest list into view.
    private const int MaxWheels = 200;

    // The tutorial's longest run of tips that follow each other.
    private const int MaxTipsInARow = 8;

    private readonly string _folder = Directory.CreateTempSubdirectory("road-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private readonly List<RaycastResult> _hits = [];

    /// <summary>
    /// Starts the application with the privacy notice already accepted and waits for the planet's screen; a road that
    /// needs other services (ads that always fill, a store) gives its own <paramref name="platform"/> for the data folder.
    /// </summary>
    public Player(Func<string, ShellPlatform>? platform = null)
    {
        ZanRun.StartNew();
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        Driver = new ViewDriver(new HeadlessHost(preferences, _folder, width: 540, height: 960));
        ShellScenes.Register(platform?.Invoke(_folder) ?? ShellPlatform.Local(_folder, isTester: false, _adThread));
        SceneManager.LoadScene(0);
        Driver.StepUntil(() => (ZanScene.CurrentScene as GamePlayScene)?.Game is not null, "the planet's screen with a game", TimeSpan.FromSeconds(30));
        Scene = (GamePlayScene)ZanScene.CurrentScene!;
        Driver.Step(30);
    }

    public ViewDriver Driver { get; }

    public GamePlayScene Scene { get; }

    public Game Game => Scene.Game!;

    private static Vector2 ScreenMiddle => new(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);

    // The tutorial's overlay while it holds the taps.
    private UiTutorialCanvas? Tutorial => Scene.TutorialCanvas is { IsDestroyed: false, CatchesTaps: true } canvas ? canvas : null;

    /// <summary>Whether the control named <paramref name="name"/> (or path of names) is shown once and a tap on it would reach it.</summary>
    public bool CanTap(string name)
    {
        var target = TryFind(name);
        if (target?.Transform is not RectTransform rect || target.GetComponent<Selectable>() is { } button && !button.IsInteractable())
        {
            return false;
        }

        var centre = rect.WorldRect.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X > Engine.Screen.Width || centre.Y > Engine.Screen.Height)
        {
            return false;
        }

        UiSystem.Current.Raycaster.RaycastAll(centre, _hits);
        if (Tutorial is { } canvas)
        {
            // The tutorial's overlay passes a tap on to what its step points at, and to nothing else.
            var front = _hits.Find(h => !IsWithin(h.Target, canvas.SceneObject)).Target;
            var step = Game.CurTutorial!;
            return front is not null && IsWithin(front, target) && !UiTutorialCanvas.FinishesAnywhere(step)
                && _hits.Exists(h => h.Target.Name == step.Key && IsWithin(h.Target, target));
        }

        return _hits.Count > 0 && IsWithin(_hits[0].Target, target);
    }

    /// <summary>Whether something named <paramref name="name"/> is shown, whether or not it takes taps.</summary>
    public bool IsShown(string name) => TryFind(name) is not null;

    /// <summary>The one shown object named <paramref name="name"/> (a path "a/b" finds b under a); none or several fails.</summary>
    public SceneObject Find(string name) => Driver.Find(name);

    /// <summary>What the label named <paramref name="name"/> (or the first label under it) reads.</summary>
    public string TextOf(string name) =>
        Find(name).GetComponentInChildren<Text>()?.Value ?? throw new InvalidOperationException($"'{name}' shows no text");

    /// <summary>Taps the control named <paramref name="name"/>; something in front of it fails the test.</summary>
    public void Tap(string name)
    {
        HeedTutorial();
        if (Tutorial is not null && CanTap(name))
        {
            Driver.Tap(((RectTransform)Find(name).Transform).WorldRect.Center);
        }
        else
        {
            Driver.Tap(name);
        }

        Driver.Step(FramesPerTap);
    }

    /// <summary>Taps the middle of the screen, where the planet is while the interface is away.</summary>
    public void TapWorld()
    {
        HeedTutorial();
        Driver.Tap(ScreenMiddle);
        Driver.Step(FramesPerTap);
    }

    /// <summary>
    /// Does what a tutorial step on screen asks before anything else, as a player does: a tip that a tap anywhere closes
    /// is closed once it offers to, and a step that points at a control has that control tapped.
    /// </summary>
    public void HeedTutorial()
    {
        for (var steps = 0; steps < MaxTipsInARow && Tutorial is { } canvas
            && Game.CurTutorial!.Id is not (SDTutorial.tut_station_claim_fuel or SDTutorial.tut_expedition_claim_hc); steps++)
        {
            var step = Game.CurTutorial;
            if (UiTutorialCanvas.FinishesAnywhere(step))
            {
                Driver.StepUntil(() => !canvas.CatchesTaps || canvas.TipsView.CouldClose || !step.CanFinishByClickAnyWhere(), $"tutorial step {step.Key} offering to continue");
                if (canvas.CatchesTaps)
                {
                    Driver.Tap(ScreenMiddle);
                }
            }
            else if (TryFind(step.Key) is { Transform: RectTransform target })
            {
                if (target.SceneObject.GetComponentInParent<ScrollRect>() is not null)
                {
                    ScrollRowIntoView(step.Key);
                }

                Driver.Tap(target.WorldRect.Center);
            }

            Driver.Step(FramesPerTap);
            if (Game.CurTutorial == step && !Game.CurTutCompleted)
            {
                return;
            }
        }
    }

    /// <summary>Turns the mouse wheel over the control named <paramref name="name"/> (negative notches scroll down the list).</summary>
    public void Wheel(string name, float notches)
    {
        var rect = (RectTransform)Find(name).Transform;
        Driver.Host.Scroll(rect.WorldRect.Center, notches);
        Driver.Step(FramesPerTap);
    }

    /// <summary>
    /// Turns the mouse wheel over the list holding the object named <paramref name="name"/> until the whole object lies
    /// inside the list's window, as a player scrolls to a row before tapping it.
    /// </summary>
    public void ScrollIntoView(string name)
    {
        HeedTutorial();
        ScrollRowIntoView(name);
    }

    private void ScrollRowIntoView(string name)
    {
        var target = (RectTransform)Find(name).Transform;
        var list = target.SceneObject.GetComponentInParent<ScrollRect>() ?? throw new InvalidOperationException($"'{name}' is in no list");
        var window = list.Viewport ?? (RectTransform)list.Transform;
        var notches = -1f;
        for (var wheels = 0; OutsideBy(target.WorldRect, window.WorldRect) > 0.5f; wheels++)
        {
            if (wheels >= MaxWheels)
            {
                throw new InvalidOperationException($"'{name}' did not come into its list's window after {MaxWheels} turns of the wheel");
            }

            var before = OutsideBy(target.WorldRect, window.WorldRect);
            Driver.Host.Scroll(window.WorldRect.Center, notches);
            Driver.Step(FramesPerTap);
            if (OutsideBy(target.WorldRect, window.WorldRect) >= before)
            {
                notches = -notches;
            }
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after a bound, naming <paramref name="what"/>.</summary>
    public void WaitUntil(Func<bool> condition, string what) => Driver.StepUntil(condition, what);

    /// <summary>Steps frames until something named <paramref name="name"/> can be tapped.</summary>
    public void WaitUntilTappable(string name) => Driver.StepUntil(() => CanTap(name), name + " to be tappable");

    /// <summary>Steps until an active T is on screen with its clips ended.</summary>
    public T WaitUntilShown<T>()
        where T : Component => Driver.StepUntilShown<T>();

    /// <summary>Taps the planet until its taps pay for the first building, buys it, and waits for the display and the building.</summary>
    public void OpenTheColony(int maxTaps = 300)
    {
        for (var taps = 0; !CanTap("bd.a.01/BtnUnlock"); taps++)
        {
            if (taps >= maxTaps)
            {
                throw new InvalidOperationException($"{maxTaps} taps on the planet never paid for the first building");
            }

            TapWorld();
        }

        Tap("bd.a.01/BtnUnlock");
        WaitUntil(() => IsShown("UiHud/TextLv") && IsShown("bd.a.01/TextLv"), "the display and the first building standing");
    }

    /// <summary>Moves the game on by <paramref name="seconds"/> of its clock, in frames of <see cref="ClockStep"/>.</summary>
    public void AdvanceClock(float seconds)
    {
        HeedTutorial();
        for (var passed = 0f; passed < seconds; passed += ClockStep)
        {
            Driver.Host.Step(ClockStep);
        }

        Driver.Step();
    }

    /// <summary>
    /// Plays the reward reveal on top through as a player does, tapping the box open and every card over, then
    /// takes the rewards; returns what it showed.
    /// </summary>
    public IReadOnlyList<string> ClaimReveal()
    {
        var reveal = WaitUntilShown<UiClaimRewardPopView>();
        var shown = reveal.Rewards.Select(r => r.K).ToList();
        while (!CanTap(nameof(UiClaimRewardPopView.BtnClaimReward)))
        {
            WaitUntil(() => CanTap(nameof(UiClaimRewardPopView.BtnClaimReward)) || CanTap(nameof(UiClaimRewardPopView.BtnTap2Continue)), "the reveal's next card or its claim");
            if (CanTap(nameof(UiClaimRewardPopView.BtnTap2Continue)))
            {
                Tap(nameof(UiClaimRewardPopView.BtnTap2Continue));
            }
        }

        Tap(nameof(UiClaimRewardPopView.BtnClaimReward));
        WaitUntil(() => reveal.IsDestroyed, "the reveal closing");
        Driver.Step(FramesPerTap);
        return shown;
    }

    public void Dispose()
    {
        Driver.Host.Dispose();
        _adThread.Dispose();
        ZanRun.StartNew();
        Directory.Delete(_folder, recursive: true);
    }

    // How far, top and bottom together, a rectangle reaches beyond a window.
    private static float OutsideBy(Rect rect, Rect window) =>
        MathF.Max(0f, window.Y - rect.Y) + MathF.Max(0f, rect.YMax - window.YMax);

    private SceneObject? TryFind(string name)
    {
        try
        {
            return Driver.Find(name);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }
}
