/*
 * Plays the pop-up that celebrates a finished planet and checks its stages, its events and how it
 * ends. Open puts the game one level past the finished planet and shows the pop-up; ReachStage
 * then acts for the world and the player, emitting the finished event and tapping on. CloseReveal
 * works through the rewards pop-up that lies between the planet's words and the last button. The
 * constructor's listeners write the events into _events as short names, so a test can compare
 * their order and number.
 */
using System.Numerics;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Prestige;
using VS2.Views.UiViews.Rewards;
using ZanKit.Events;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Prestige;

/// <summary>
/// The celebration of a finished planet as the controller opens it after the move: the world's creation effect is
/// asked for, the planet's words, its rewards revealed, then the button that flies on, once.
/// </summary>
public sealed class CreatePlanetTests : PopupFixture
{
    private readonly List<string> _events = [];

    /// <summary>
    /// The listeners are in place before a test opens the pop-up, because "start" is already
    /// emitted during Open.
    /// </summary>
    public CreatePlanetTests()
    {
        Record<EventUiCreatePlanetAniStart>();
        Record<EventMoveToNextPlanetCoreAniStart>();
        Record<EventUiPopupMaxLvTips>();
    }

    /// <summary>
    /// The order of the values is the order in which ReachStage passes through the stages.
    /// </summary>
    public enum Stage
    {
        Entry,
        PlanetInfo,
        Reveal,
        NextButton,
    }

    [Fact]
    public void TheFinishedPlanetIsShownItsRewardsRevealedAndTheButtonFliesOn()
    {
        var popup = Open(finishedPlanet: 1);
        Assert.Equal(["start"], _events);
        Assert.False(popup.BtnTap2Continue.SceneObject.ActiveInHierarchy, "nothing to tap before the world has shown the planet");

        ReachStage(popup, Stage.PlanetInfo);
        var planet = SDPlanet.Get(1)!;
        Assert.Equal((planet.Name, planet.Desc), (popup.TextPlanetName.Value, popup.TextPlanetDesc.Value));

        ReachStage(popup, Stage.Reveal);
        var reveal = FindComponent<UiClaimRewardPopView>()!;
        // Both sides are sorted, so the keys and how often each occurs must match, but not the
        // order of the cards; the amounts are not compared.
        Assert.Equal(planet.PrestigeRewardList.Select(r => r.K).Order(), reveal.Rewards.Select(r => r.K).Order());
        Assert.False(popup.BtnNextPlanet.SceneObject.ActiveInHierarchy);

        CloseReveal(reveal);
        Assert.True(popup.BtnNextPlanet.SceneObject.ActiveInHierarchy, "the button follows the reveal");

        Tap(popup.BtnNextPlanet);
        // The second tap comes while the pop-up is already leaving. A single "move" in the list
        // below shows that it had no effect.
        Tap(popup.BtnNextPlanet);
        StepUntil(() => popup.IsDestroyed, "the pop-up closing after its last clip");
        Assert.Equal(["start", "move"], _events);
        Assert.Empty(Errors);
    }

    // Closed half way the colony would stay between two planets, so neither the back key nor a tap closes it.
    [Theory]
    [InlineData(Stage.Entry)]
    [InlineData(Stage.PlanetInfo)]
    [InlineData(Stage.NextButton)]
    public void NeitherTheBackKeyNorATapAwayFromTheButtonsClosesIt(Stage stage)
    {
        var popup = Open(finishedPlanet: 2);
        ReachStage(popup, stage);

        PressBack();
        Tap(new Vector2(8, 8));
        // Waits longer than a clip, so that a closing wrongly begun by the key or the tap would
        // have time to show.
        Step(ClipFrames + 2);

        Assert.False(popup.IsDestroyed);
        Assert.DoesNotContain("move", _events);
    }

    [Fact]
    public void OnALevelWithoutQuestsTheMaximumLevelTipsFollowTheFlight()
    {
        var popup = Open(finishedPlanet: 2);
        ReachStage(popup, Stage.NextButton);
        // The quests of the level moved to, here 3, are emptied before the tap, so that "max" can
        // follow "move" when the button is pressed.
        Game.ReplaceQuests(Game.GetPrestige().Level, []);

        Tap(popup.BtnNextPlanet);
        Step();

        Assert.Equal(["start", "move", "max"], _events);
        Assert.Equal(nameof(UiCreatePlanetAniPopView.EAniName.HideNext), popup.Animator!.CurrentStateName);
    }

    // Without the finished planet's rows there is nothing to reveal: the button to go on comes at once.
    [Fact]
    public void AFinishedPlanetMissingFromTheTablesSkipsTheRevealAndStillMovesOn()
    {
        // This sets level 10,000 and leaves the pop-up looking for planet 9,999, which has no row.
        var popup = Open(finishedPlanet: 9_999);
        ReachStage(popup, Stage.PlanetInfo);

        // The steps are done by hand because ReachStage would go on to close a reveal, and here
        // there is none to find.
        Tap(popup.BtnTap2Continue);
        Step(ClipFrames + 2);

        Assert.Null(FindComponent<UiClaimRewardPopView>());
        Assert.True(popup.BtnNextPlanet.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ThePopUpsTextsFitInEveryLanguage() =>
        AssertTextsFitInEveryLanguage(() =>
        {
            // Chosen inside the delegate, so the lengths are measured again on each call and not
            // fixed by the texts of one language.
            var longest = SDPlanet.All().MaxBy(p => p.Name.Length + p.Desc.Length)!;
            var popup = Open(finishedPlanet: longest.Id);
            Game.EmitEvent(new EventUiCreatePlanetAniFinished());
            return popup;
        });

    [Fact]
    public void ClosedAtItsEndItLeavesNothingBehind()
    {
        var popup = Open(finishedPlanet: 2);
        ReachStage(popup, Stage.NextButton);

        AssertClosedLeavingNothingBehind(popup, () => Tap(popup.BtnNextPlanet));
    }

    private UiCreatePlanetAniPopView Open(int finishedPlanet)
    {
        // The move has already happened when the celebration opens, so the current level is one
        // above the planet shown: finished planet 2 means level 3.
        new GameDeveloper(Game).SetPlanetLevel(finishedPlanet + 1);
        var popup = ZanView.CreateInstance<UiCreatePlanetAniPopView>();
        popup.SetupView(Game);
        Scene.PopOutView(popup);
        StepUntilSettled(popup.SceneObject);
        return popup;
    }

    // Plays the sequence as the world and a player do, up to the stage asked for.
    private void ReachStage(UiCreatePlanetAniPopView popup, Stage stage)
    {
        if (stage == Stage.Entry)
        {
            return;
        }

        // Each call starts from the entry, so a second call on the same pop-up emits this event
        // again before it goes further.
        Game.EmitEvent(new EventUiCreatePlanetAniFinished());
        StepUntilSettled(popup.SceneObject);
        if (stage == Stage.PlanetInfo)
        {
            return;
        }

        Tap(popup.BtnTap2Continue);
        Step(ClipFrames + 2);
        if (stage == Stage.Reveal)
        {
            return;
        }

        CloseReveal(FindComponent<UiClaimRewardPopView>()!);
    }

    // Taps through the box and every card, then claims.
    private void CloseReveal(UiClaimRewardPopView reveal)
    {
        // The condition does the work as well as the waiting: each round makes at most one tap,
        // plays a clip's frames and returns false, and the next round begins by looking whether
        // the reveal has gone. The claim button is tried first, so it wins if both can be tapped.
        StepUntil(() =>
        {
            if (reveal.IsDestroyed)
            {
                return true;
            }

            if (reveal.BtnClaimReward.IsActiveAndEnabled)
            {
                Tap(reveal.BtnClaimReward);
            }
            else if (reveal.BtnTap2Continue.IsActiveAndEnabled)
            {
                Tap(reveal.BtnTap2Continue);
            }

            Step(ClipFrames);
            return false;
        }, "the reveal closing");
        // Gives the celebration underneath time to bring in its own button after the reveal has
        // closed.
        Step(ClipFrames + 2);
    }

    private T? FindComponent<T>()
        where T : ZanView =>
        Scene.PopOuts.OfType<T>().FirstOrDefault(v => !v.IsDestroyed);

    private void Record<T>()
        where T : ZanEvent =>
        Game.AddListener<T>(_ => _events.Add(typeof(T).Name switch
        {
            nameof(EventUiCreatePlanetAniStart) => "start",
            nameof(EventMoveToNextPlanetCoreAniStart) => "move",
            _ => "max",
        }));
}
