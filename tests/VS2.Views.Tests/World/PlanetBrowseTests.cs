/*
 * Drives the world with the planet panel's switch requests and checks the state each transition
 * passes through and ends in: models under the planet parent, sky rotation and axis, the resource
 * stream, sounds and the finished event. A test sets the planet level, sets up the world, starts
 * recording, emits a request and then steps frames. Recording has to come before the request,
 * since events raised earlier are not kept. Most checks wait 1.5 s for the end; others look a few
 * frames in, or before any frame has run.
 */
using System.Numerics;
using Engine.World;
using Engine.World.Procedural;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.World;
using ZanKit.Events;

namespace VS2.Views.Tests.World;

/// <summary>
/// Browsing moves one planet at a time with its transition: the old model stays until it has moved out, the
/// transition ends on the planet asked for and says so, the sky turns with the planets, and the streams flow only
/// on the planet being built. All of it holds when frames are long.
/// </summary>
public sealed class PlanetBrowseTests : WorldFixture
{
    /// <summary>
    /// Level 3 leaves two finished planets to go back to, which the tests that step back twice
    /// need.
    /// </summary>
    private const int Current = 3;

    /// <summary>
    /// The same 1.5 s is about 90 frames at the first length but 5 at the second, so moments inside
    /// the transition fall between frames.
    /// </summary>
    public static TheoryData<float> FrameLengths() => [1f / 60f, LongFrame];

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void BackAndForthEachTransitionEndsOnItsPlanetWithItsEvent(float frame)
    {
        SetUpOnPlanet(Current);
        Record<EventSwitchToPrePlanetAniFinished>();
        Record<EventSwitchToNextPlanetAniFinished>();

        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());
        StepFor(frame, 1.5f);

        Assert.Equal(["GoPlanet_002"], Models.Select(m => m.Name));
        Assert.Equal([2], Recorded<EventSwitchToPrePlanetAniFinished>().Select(e => e.Param.Level));
        Assert.False(World.PlanetAttractResParticle.SceneObject.ActiveSelf);
        // The sky turns 5° about Y for each planet back from the one being built; there it returns
        // to 0° about X.
        Assert.Equal(5f, SkyRotation, 3);
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), SkyAxis);
        Assert.Equal(Vector3.Zero, World.TransPlanetParent.Transform.LocalPosition);
        Assert.Equal(Vector3.One, World.TransPlanetParent.Transform.LocalScale);

        Emit(new UiDisplayPlanetInfo.EventSwitchNextPlanet());
        StepFor(frame, 1.5f);

        Assert.Equal(["GoPlanet_Creating_0"], Models.Select(m => m.Name));
        Assert.Equal([Current], Recorded<EventSwitchToNextPlanetAniFinished>().Select(e => e.Param.Level));
        Assert.True(World.PlanetAttractResParticle.SceneObject.ActiveSelf);
        Assert.Equal(0f, SkyRotation, 3);
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), SkyAxis);
        Assert.Equal(0, Count<GoAniTransitionPlanet>());
        Assert.Equal(["sfx_planet_switch", "sfx_planet_switch"], Sounds);
    }

    [Fact]
    public void TheOldModelStaysShownAndTheNewOneHiddenUntilTheOldMovesOut()
    {
        SetUpOnPlanet(Current);

        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());
        Step(10);

        Assert.Equal([("GoPlanet_Creating_0", true), ("GoPlanet_002", false)], Models);
        // The parent is already moving while the old model is still the one shown; the swap comes
        // between frame 10 and frame 30.
        Assert.NotEqual(Vector3.Zero, World.TransPlanetParent.Transform.LocalPosition);
        Assert.True(World.PlanetAttractResParticle.SceneObject.ActiveSelf);

        Step(20);

        Assert.Equal([("GoPlanet_002", true)], Models);
        Assert.False(World.PlanetAttractResParticle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheHiddenNewModelStartsOnItsFullTexturesBeforeItShows()
    {
        // Registered again before the world is set up, because the fixture's constructor has
        // registered the templates at the preview width.
        WorldTemplates.Register(textureWidth: 128);
        SetUpOnPlanet(Current);

        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());

        // No frame is stepped after the request: the new model must exist, hidden and textured, as
        // soon as the event has been handled. Being inactive, it is found only with
        // includeInactive.
        var model = World.TransPlanetParent.FindChild("GoPlanet_002")!;
        Assert.False(model.ActiveSelf);
        Assert.NotNull(model.GetComponentInChildren<ProceduralPlanet>(includeInactive: true)!.Textures);
    }

    [Fact]
    public void JumpingBackToThePlanetBeingBuiltEndsThereAndSetsTheSkyBack()
    {
        SetUpOnPlanet(Current);
        Record<EventSwitchToCurPlanetAniFinished>();
        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());
        StepLong(1.5f);
        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());
        StepLong(1.5f);
        Assert.Equal(10f, SkyRotation, 3);

        // Two planets back the sky stands at 10°, and this one request crosses both, ending with a
        // single event of its own kind.
        Emit(new UiDisplayPlanetInfo.EventSwitchCreatingPlanet());
        StepLong(1.5f);

        Assert.Equal(["GoPlanet_Creating_0"], Models.Select(m => m.Name));
        Assert.Equal([Current], Recorded<EventSwitchToCurPlanetAniFinished>().Select(e => e.Param.Level));
        Assert.Equal(0f, SkyRotation, 3);
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), SkyAxis);
    }

    [Fact]
    public void ARequestDuringATransitionStartsItsOwnAndBothEnd()
    {
        SetUpOnPlanet(Current);
        Record<EventSwitchToPrePlanetAniFinished>();

        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());
        Step(5);
        Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet());
        StepLong(1.5f);

        // The second request counts from planet 2, where the first was heading, so the pair ends
        // on 1. The interrupted transition still raises its event and leaves no model or offset
        // behind.
        Assert.Equal([("GoPlanet_001", true)], Models);
        Assert.Equal(2, Recorded<EventSwitchToPrePlanetAniFinished>().Count);
        Assert.Equal(Vector3.Zero, World.TransPlanetParent.Transform.LocalPosition);
    }

    /// <summary>
    /// Each row pairs a planet with a request that has nowhere to go from it, the last being a jump
    /// to the planet already shown.
    /// </summary>
    public static TheoryData<int, ZanEvent> Ignored() => new()
    {
        { 1, new UiDisplayPlanetInfo.EventSwitchPrePlanet() },
        { Current, new UiDisplayPlanetInfo.EventSwitchNextPlanet() },
        { Current, new UiDisplayPlanetInfo.EventSwitchCreatingPlanet() },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void NothingLiesBeforeTheFirstPlanetOrBeyondThePlanetBeingBuilt(int planet, ZanEvent request)
    {
        SetUpOnPlanet(planet);
        // Read before the request, this also fails unless exactly one model is shown.
        var shown = ShownModel;

        Emit(request);
        StepLong(1.5f);

        Assert.Equal([(shown, true)], Models);
        Assert.Equal(0f, SkyRotation);
    }

    private float SkyRotation => World.Skybox.Material.GetFloat(Skybox.RotationProperty);

    private Vector4 SkyAxis => World.Skybox.Material.GetVector(Skybox.RotationAxisProperty);

    private void SetUpOnPlanet(int level)
    {
        // The level comes first so that the world opens on that planet, with no transition to wait
        // for.
        new GameDeveloper(Game).SetPlanetLevel(level);
        SetUp();
    }

    /// <summary>
    /// Runs whole frames until at least the given time has passed, so it can overshoot by up to one
    /// frame: 1.5 s in thirds of a second takes 5 frames.
    /// </summary>
    private void StepFor(float frame, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += frame)
        {
            Host.Step(frame);
        }
    }
}
