using System.Numerics;
using Engine.Input;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.World.Procedural;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Tutorial;
using VS2.Views.World;
using ZanKit.Views;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// The gameplay screen as the scene sets it up on a new game (world, interface, tutorial canvas), with the back
/// key closing the newest pop-up as the application does, and a player who taps only what a step points at.
/// </summary>
public sealed class TutorialPlayer : ViewFixture
{
    private const string CreatePlanetPopup = "UiCreatePlanetAniPopView";
    private static readonly string[] NewPlanetButtons = ["BtnNextPlanet", "BtnTap2Continue"];

    public TutorialPlayer()
    {
        PlanetTextureLibrary.Clear();
        WorldTemplates.Register(PlanetTextureLibrary.PreviewWidth);
        _ = Game;
        Scene.SceneObject.AddComponent<BackKeyCloser>();
        World = ZanView.CreateInstance<GoWorldRootController>();
        World.SetParent(Scene.WorldRoot);
        Controller = Create<UiController>();
        World.TutorialShowsOpening = true;
        Controller.TutorialShowsOpening = true;
        World.SetupView(Game);
        Controller.SetupView(Game, Scene);
        Canvas = ZanView.CreateInstance<UiTutorialCanvas>();
        Canvas.SetupView(Game, Controller);
    }

    public GoWorldRootController World { get; }

    public UiController Controller { get; }

    public UiTutorialCanvas Canvas { get; }

    /// <summary>The reward pop-up a step opened on the canvas, if any.</summary>
    public UiRewardsAmountPopupView? RewardPopup => Canvas.IsDestroyed ? null : Canvas.SceneObject.GetComponentInChildren<UiRewardsAmountPopupView>();

    /// <summary>The screen's centre: the planet, and a tap anywhere.</summary>
    public static Vector2 Centre => new(270f, 480f);

    /// <summary>Taps the object named after the step's key, failing with the step's name when it is missing, hidden or covered.</summary>
    public void TapTarget(SDTutorial step) => TapTarget(this, Canvas, step);

    /// <summary>As a player taps a step's target through the tutorial's overlay, with any driver.</summary>
    public static void TapTarget(ViewDriver driver, UiTutorialCanvas canvas, SDTutorial step)
    {
        ArgumentNullException.ThrowIfNull(driver);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(step);
        var target = FirstShown(step.Key)
            ?? throw new InvalidOperationException($"Step {step.Id} '{step.Key}' points at nothing shown; {Shown()}");
        var centre = ((RectTransform)target.Transform).WorldRect.Center;
        var hits = new List<RaycastResult>();
        UiSystem.Current.Raycaster.RaycastAll(centre, hits);
        var front = hits.Find(h => !IsWithin(h.Target, canvas.SceneObject));
        if (front.Target is null || !IsWithin(front.Target, target))
        {
            throw new InvalidOperationException($"Step {step.Id} '{step.Key}': its target is covered by '{front.Target?.Name ?? "nothing"}'");
        }

        driver.Tap(centre);
    }

    public void PressBack() => Host.PressKey(Key.Escape);

    /// <summary>Reaches planet <paramref name="level"/> as if every quest of the planet before it had been claimed.</summary>
    public void PrestigeTo(int level)
    {
        var prestige = Game.GetPrestige();
        if (prestige.Level >= level)
        {
            return;
        }

        new VS2.DevTools.GameDeveloper(Game).SetPlanetLevel(level - 1);
        prestige.ProgressValue = prestige.ProgressTotalValue;
        Game.PostCommand(new CommandPrestige());
        StepUntil(() => Controller.CurUiIsInStatus(UiController.EUiStatus.MainUiHide), "the interface making way for the new planet");
        // Without the celebration pop-up the new planet's fly-in is asked for here, as its button would.
        if (!ViewTemplates.Names.Contains(CreatePlanetPopup))
        {
            Game.EmitEvent(new EventMoveToNextPlanetCoreAniStart());
        }
    }

    /// <summary>Taps on through the new planet's celebration and the cards it brings, once each settled.</summary>
    public void TapThroughNewPlanetPopups()
    {
        if (Scene.PopOuts.Count == 0 || IsAnimating(Scene.PopOuts[^1].SceneObject))
        {
            return;
        }

        foreach (var button in NewPlanetButtons)
        {
            if (FirstShown(button) is { } shown)
            {
                Tap(shown);
                return;
            }
        }
    }

    /// <summary>The first shown object of that name (a path of names as the driver takes them), or null.</summary>
    public static SceneObject? FirstShown(string name)
    {
        var parts = name.Split('/');
        if (parts.Length > 1)
        {
            return FirstShown(parts[0]) is { } parent ? parent.FindChild(parts[1], includeInactive: false) : null;
        }

        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            if (Find(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? Find(SceneObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool IsAnimating(SceneObject node)
    {
        var animators = new List<Animator>();
        node.GetComponentsInChildren(animators);
        return animators.Exists(a => a.IsActiveAndEnabled && a.IsPlaying);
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

    // The application's back key: the newest pop-up closes.
    private sealed class BackKeyCloser : Component
    {
        protected override void Update()
        {
            if (Engine.Ui.Input.BackKey.WasReleased)
            {
                App.TryClosePopView();
            }
        }
    }
}
