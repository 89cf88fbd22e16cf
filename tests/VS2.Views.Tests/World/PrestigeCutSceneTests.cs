using System.Numerics;
using Engine.World;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Feature.Tutorial;
using VS2.Infos;
using VS2.Views.World;

namespace VS2.Views.Tests.World;

/// <summary>
/// The cut-scenes answer the prestige's events: the creation effect turns the planet just completed into its
/// finished model and says when, the flight to the new planet's core ends the prestige, and the opening fly-in
/// waits for the tutorial's third step. Each ends, and says so once, when frames are long.
/// </summary>
public sealed class PrestigeCutSceneTests : WorldFixture
{
    public static TheoryData<float, string> Effects() => new()
    {
        { 1.5f, nameof(GoParticleCreatePlanetV2) },
        { 0.5f, nameof(GoParticleCreatePlanetV3) },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void TheCreationEffectShowsTheCompletedPlanetFinishedAndSaysSoOnce(float draw, string effect)
    {
        SetUpAfterPrestige();
        Record<EventUiCreatePlanetAniFinished>();
        Random.Enqueue(draw / 2f);

        Emit(new EventUiCreatePlanetAniStart());
        Step();

        Assert.NotNull(World.TransEffectParent.FindChild(effect));
        Assert.Equal(["GoPlanet_Creating_0"], Models.Select(m => m.Name));
        Assert.Equal(["VcNoUi"], LiveLayoutCameras());

        StepLong(3f);

        Assert.Single(Recorded<EventUiCreatePlanetAniFinished>());
        Assert.Equal([SDPlanet.GetByLevel(1).Template!], Models.Select(m => m.Name));
        Assert.Empty(World.TransEffectParent.Children);
        Assert.Equal(["sfx_planet_creation"], Sounds);
    }

    [Fact]
    public void TheFlightToTheNewCoreDropsTheOldPlanetOnTheWayAndEndsThePrestige()
    {
        SetUpAfterPrestige();
        Record<EventMoveToNextPlanetCoreAniFinished>();
        Emit(new EventUiCreatePlanetAniFinished());
        var completed = ShownModel;

        Emit(new EventMoveToNextPlanetCoreAniStart());
        Step();

        Assert.Equal([(completed, true), ("GoPlanet_Creating_0", true)], Models);
        Assert.Equal(WorldCameras.CutScenePriority, SceneObjectCameras().Max(c => c.Priority));

        // Half way the camera rolls, and the stars turn with it.
        StepLong(1.7f);
        var camera = Camera.Main!.Rotation;
        Assert.True(MathF.Abs(camera.W) < 0.99f, $"the camera has not rolled: {camera}");
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(camera, World.ParticleSpaceBg.ContentTrans.Transform.LocalRotation)), 4);

        StepLong(2.5f);

        Assert.Single(Recorded<EventMoveToNextPlanetCoreAniFinished>());
        Assert.Equal([("GoPlanet_Creating_0", true)], Models);
        Assert.False(Game.InPrestige);
        Assert.Equal(0, Count<GoAniTransitionGoToPlanetCore>());
        Assert.Equal(GoWorldRootController.CameraOffset, Camera.Main!.Position);
        Assert.Equal(["sfx_core_dive"], Sounds);
    }

    [Fact]
    public void TheOpeningFlyInWaitsForTheThirdStepThenFliesAndSaysSoOnce()
    {
        World.TutorialShowsOpening = true;
        SetUp();
        Record<EventMoveToFirstPlanetCoreAniFinished>();
        Assert.Equal(1, Count<GoAniTransitionGoToFirstPlanetCore>());

        Emit(new EventTutorialStart(SDTutorial.Get(2)!));
        StepLong(4f);
        Assert.Equal(1, Count<GoAniTransitionGoToFirstPlanetCore>());

        Emit(new EventTutorialStart(SDTutorial.Get(3)!));
        StepLong(0.4f);
        Assert.Equal(1, Count<GoAniTransitionGoToFirstPlanetCore>());
        StepLong(4f);
        Assert.Equal(["sfx_core_dive"], Sounds);

        Assert.Single(Recorded<EventMoveToFirstPlanetCoreAniFinished>());
        Assert.Equal(0, Count<GoAniTransitionGoToFirstPlanetCore>());
        Assert.Equal(GoWorldRootController.CameraOffset, Camera.Main!.Position);
    }

    [Fact]
    public void OnceTheThirdStepIsDoneTheTutorialNoLongerMovesTheWorld()
    {
        World.TutorialShowsOpening = true;
        SetUp();
        Emit(new EventTutorialCompleted(SDTutorial.Get(3)!));

        Emit(new EventTutorialStart(SDTutorial.Get(3)!));
        StepLong(4f);

        Assert.Equal(1, Count<GoAniTransitionGoToFirstPlanetCore>());
    }

    [Theory]
    // Past the opening steps, or with nobody to show them, the world opens on the planet.
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void WithoutTheOpeningToShowThereIsNoFlyIn(int step, bool tutorialShowsOpening)
    {
        Game.CurTutorial = SDTutorial.Get(step);
        World.TutorialShowsOpening = tutorialShowsOpening;

        SetUp();

        Assert.Equal(0, Count<GoAniTransitionGoToFirstPlanetCore>());
        Assert.Equal(GoWorldRootController.CameraOffset, Camera.Main!.Position);
    }

    // The prestige has moved the game on to planet 2; the world still shows planet 1 being built.
    private void SetUpAfterPrestige()
    {
        SetUp();
        new GameDeveloper(Game).SetPlanetLevel(2);
        Game.InPrestige = true;
    }

    private List<VirtualCamera> SceneObjectCameras()
    {
        var cameras = new List<VirtualCamera>();
        World.SceneObject.GetComponentsInChildren(cameras);
        return cameras;
    }
}
