/*
 * Drives a world view through the helpers of WorldFixture and checks two edges of its life: a
 * planet asked for by an unknown template name, and messages sent once its scene object is
 * destroyed. Each test sets the game up, calls SetUp, takes a snapshot of models or scene roots,
 * and compares it after acting. The planet level and World.TutorialShowsOpening are set ahead of
 * SetUp.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Feature.Tutorial;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Events;

namespace VS2.Views.Tests.World;

/// <summary>A model asked for by a name no template has is an error naming it; a world that is gone answers nothing.</summary>
public sealed class WorldLifecycleTests : WorldFixture
{
    [Fact]
    public void AnUnknownTemplateIsAnErrorNamingItAndThePlanetOnShowStays()
    {
        SetUp();
        var shown = Models;

        // autoDestroyOldPlanet is true here, so the unchanged snapshot shows that the name is
        // looked up before the old planet is given up.
        var error = Assert.Throws<InvalidOperationException>(() => World.CreatePlanetWithTemplateName("GoPlanet_Nowhere", autoDestroyOldPlanet: true));

        Assert.Contains("GoPlanet_Nowhere", error.Message, StringComparison.Ordinal);
        Assert.Equal(shown, Models);
    }

    [Fact]
    public void ADestroyedWorldNoLongerAnswersTheGamesEvents()
    {
        new GameDeveloper(Game).SetPlanetLevel(3);
        World.TutorialShowsOpening = true;
        SetUp();
        SceneObject.DestroyImmediate(World.SceneObject);
        Step();
        // Counted after the destroyed world has had a frame, so the comparison at the end measures
        // what the events add.
        var roots = EngineLoop.Current.Roots.Count;

        ZanEvent[] events =
        [
            new EventQuestRewardsClaimed(Game.GetQuests()[0]),
            new UiDisplayPlanetInfo.EventSwitchPrePlanet(),
            new UiDisplayPlanetInfo.EventSwitchNextPlanet(),
            new UiDisplayPlanetInfo.EventSwitchCreatingPlanet(),
            new EventUiCreatePlanetAniStart(),
            new EventUiCreatePlanetAniFinished(),
            new EventMoveToNextPlanetCoreAniStart(),
            new EventWorldRootClicked(Vector3.Zero, new SNU("R1", 1)),
            new UiMainTabView.EventListViewUiStatusChanged(UiMainTabView.EMainListUiStatus.HalfOfScreen, -2f, 0f, 0.3f),
            new UiController.EventMainUiActiveChanged(false),
            new EventTutorialStart(SDTutorial.Get(3)!),
            new EventTutorialCompleted(SDTutorial.Get(3)!),
        ];
        foreach (var e in events)
        {
            Emit(e);
        }

        // A reaction could be spread over later frames, so time passes before errors and roots are
        // checked.
        StepLong(1f);

        Assert.Empty(Errors);
        Assert.Equal(roots, EngineLoop.Current.Roots.Count);
    }
}
