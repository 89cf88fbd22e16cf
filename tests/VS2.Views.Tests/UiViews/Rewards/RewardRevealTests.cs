/*
 * Drives the reward reveal with taps and counted frames, from the box dropping in to the claim
 * that closes it. Reveal grants the cards, pops the view out and steps two frames; TapToContinue
 * then opens the box or turns the next card, and TurnAll goes on to the claim button. Claimed
 * counts how often the caller's action ran, and Heard how many voices play a clip. Because the
 * checks depend on the frame they are made in, the length of each wait matters as much as the tap
 * before it.
 */
using Engine.Hosting;
using Engine.Randomness;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.Rewards;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Utils;
using CellAni = VS2.Views.UiViews.Rewards.UiClaimRewardSummaryCell.EAniName;

namespace VS2.Views.Tests.UiViews.Rewards;

/// <summary>The reward reveal played frame by frame: the box, the cards turned one per tap, the count-up and the close.</summary>
public sealed class RewardRevealTests : RewardRevealFixture
{
    [Fact]
    public void WithoutABoxTheRewardsLieFaceDownAndEachTapTurnsTheNextUntilTheClaimButton()
    {
        var reveal = Reveal(Units("sci:100,card.1101:2"));
        var title = "POP_TITLE_CLAIM_REWARD".L();

        Assert.Equal((title, true), (reveal.TextTitle!.Value, reveal.TextTitle.Enabled));
        Assert.All(reveal.SummaryCells, c => Assert.Equal(nameof(CellAni.AniShowBg), StateOf(c)));
        Assert.Equal(["sci", "card.1101"], reveal.Rewards.Select(r => r.K));

        TapToContinue();
        Assert.Equal(title + "(1/2)", reveal.TextTitle.Value);
        Assert.Equal([nameof(CellAni.AniShowFg), nameof(CellAni.AniShowBg)], reveal.SummaryCells.Select(StateOf));
        // With one of two cards turned the claim button must stay hidden, or the last reward could
        // be skipped.
        Assert.False(reveal.BtnClaimReward.SceneObject.ActiveSelf);

        TapToContinue();
        Assert.Equal(title + "(2/2)", reveal.TextTitle.Value);
        StepUntil(() => reveal.BtnClaimReward.IsActiveAndEnabled, "the claim button");
        Assert.True(reveal.SummaryCells[^1].TextAmount.IsActiveAndEnabled);
        Assert.False(reveal.BtnTap2Continue.SceneObject.ActiveSelf);

        Tap("BtnClaimReward");
        Step(ClipFrames + 2);
        Assert.True(reveal.IsDestroyed);
        Assert.Equal(1, Claimed);
    }

    [Fact]
    public void ABoxDropsInIsSpedUpByTapsOpensOnATapAndThenLaysTheRewardsOut()
    {
        // Clips long enough for taps to land while the box drops in and while it opens.
        ViewClipTiming.Current.FixedLength = 30 * HeadlessHost.DefaultDelta;
        // The clip length is set before this call, since Reveal already steps two frames of the
        // drop.
        var reveal = Reveal(Units("sci:100,card.1101:2"), isBox: true);
        Assert.False(reveal.TextTitle!.Enabled);
        Assert.True(reveal.BtnTap2Continue.IsActiveAndEnabled);

        // Dropping in: a tap only hurries it.
        Tap("BtnTap2Continue");
        Step();
        Assert.Equal((UiClaimRewardPopView.AniSpeedMultiplier, false, 0), (reveal.UiBox.Animator.Speed, reveal.UiBox.IsOpened, Heard("sfx_open_box")));

        // CouldOpen holds only between the end of the drop and the opening tap; it is false again
        // right after that tap.
        StepUntil(() => reveal.UiBox.CouldOpen, "the box dropped in");
        // Undoes the first hurry, so the raised speed checked further down can come only from the
        // tap made during the opening.
        reveal.UiBox.SetAniSpeed(1f);
        Tap("BtnTap2Continue");
        Step();
        Assert.Equal((1, false), (Heard("sfx_open_box"), reveal.UiBox.CouldOpen));

        // Opening: a tap hurries it too, and turns nothing over.
        Tap("BtnTap2Continue");
        Step();
        Assert.Equal(UiClaimRewardPopView.AniSpeedMultiplier, reveal.UiBox.Animator.Speed);
        Assert.Empty(reveal.SummaryCells);

        // The rewards are laid out as soon as the lid is off, while the box object is still
        // active; it disappears a little later.
        StepUntil(() => reveal.UiBox.IsOpened, "the lid off");
        Assert.Equal((2, true, "POP_TITLE_CLAIM_REWARD".L()), (reveal.SummaryCells.Count, reveal.TextTitle.Enabled, reveal.TextTitle.Value));
        // None of the taps spent on the box may count as turning a card.
        Assert.Equal(0, reveal.NextIndex);
        StepUntil(() => !reveal.UiBox.SceneObject.ActiveSelf, "the box gone");

        TapToContinue();
        Assert.Equal(1, reveal.NextIndex);
        Assert.Equal(1, Heard("sfx_open_box"));
    }

    [Theory]
    [InlineData("sci:100", "sfx_card_flip")]
    [InlineData("card.1101:2", "sfx_card_flip")]
    [InlineData("card.1201:1", "sfx_card_flip")]
    [InlineData("card.6003:1", "sfx_card_flip_rare")]
    public void ATurnedCardSoundsByItsRarityAMomentLaterAndAThreeStarCardSparkles(string reward, string clip)
    {
        var reveal = Reveal(Units(reward));
        var cell = reveal.SummaryCells[0];
        TapToContinue(2);
        // Counted two frames after the tap, inside the sound's delay, so it must still be 0. The
        // further FlipSoundFrames take it past the delay, where exactly one voice is expected.
        var soonAfter = Heard(clip);

        Step(FlipSoundFrames);

        Assert.Equal((0, 1), (soonAfter, Heard(clip)));
        Assert.Equal(clip == "sfx_card_flip_rare", cell.Particle.CurrentStateName == nameof(EAniName.AniShow));
    }

    /// <summary>
    /// Fixed seeds make both orders repeatable. A new pair must be one that yields two different
    /// orders, or the inequality below fails.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(7, 11)]
    [InlineData(42, 3)]
    public void ResourcesComeBeforeCardsAndEachOpeningShufflesTheRest(int seed, int otherSeed)
    {
        var rewards = Units("card.1101:1,sci:50,card.1102:1,hc:5,card.1103:1,mat_01:9");
        // Three resources and three cards, hence the split at index 3 below. The random source is
        // static, so it is kept here and put back in the finally block even when an assertion
        // fails.
        var random = ZanRandom.Source;
        try
        {
            ZanRandom.Source = new SystemRandomSource(new Random(seed));
            var first = Reveal(rewards).Rewards.Select(r => r.K).ToList();
            ZanRandom.Source = new SystemRandomSource(new Random(otherSeed));
            // The second view is only set up, not popped out, because its order is all that is
            // compared; it therefore has to be destroyed by hand.
            var second = ZanKit.Views.ZanView.CreateInstance<UiClaimRewardPopView>();
            second.SetupView(Game, rewards, false, null);

            Assert.All(first.Take(3), k => Assert.Equal(EResType.Res, SDR.GetResType(k)));
            Assert.All(first.Skip(3), k => Assert.Equal(EResType.Card, SDR.GetResType(k)));
            Assert.NotEqual(first, second.Rewards.Select(r => r.K));
            // Sorted, both lists must match: shuffling may neither lose nor repeat a reward.
            Assert.Equal(first.Order(), second.Rewards.Select(r => r.K).Order());
            second.DestroyView();
        }
        finally
        {
            ZanRandom.Source = random;
        }
    }

    /// <summary>
    /// Thirteen rewards need (13 + 2) / 3 = 5 rows, the last holding one. With few rewards the list
    /// keeps its TemplateRows rows, and the unused ones are inactive and left out of the joined
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(7, "3,3,1")]
    [InlineData(13, "3,3,3,3,1")]
    public void TheRewardsFillRowsOfThreeAndMoreRowsThanTheTemplateHasAreMade(int rewards, string rows)
    {
        // The same resource repeated with different amounts: equal keys must not be merged into
        // one cell.
        var units = Enumerable.Range(0, rewards).Select(i => new SNU("sci", i + 1));

        var reveal = Reveal(units);

        var shown = reveal.ListSummaryCellParent.Where(r => r.ActiveSelf).Select(r => r.ChildCount);
        Assert.Equal(rows, string.Join(",", shown));
        Assert.Equal(Math.Max(UiClaimRewardPopView.TemplateRows, (rewards + 2) / 3), reveal.ListSummaryCellParent.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ACardMetThroughThisRewardCarriesTheNewBadge(int ownedBefore, bool badge)
    {
        // Earlier ownership has to be granted before Reveal, which itself grants the five cards.
        // With none owned, that grant is the first meeting and brings the badge.
        if (ownedBefore > 0)
        {
            Game.PostCommand(new VS2.Feature.Card.CommandCardGainNew(SDCard.Get("card.1101")!, ownedBefore));
        }

        var reveal = Reveal(Units("card.1101:5"));
        TapToContinue();

        var face = reveal.SummaryCells[0].UiCardInfo;
        // A destroyed badge may still be listed in the dictionary, so it counts as no badge.
        Assert.Equal(badge, UiBadge.DictBadges.TryGetValue(face.TransBadgeNew, out var shown) && !shown.IsDestroyed);
    }

    /// <summary>
    /// From 1 to 1001 the count takes ten steps of 100, and from 1 to 11 ten steps of 1; an amount
    /// of 1 has nothing to count and shows at once.
    /// </summary>
    [Theory]
    [InlineData(1, "+1")]
    [InlineData(11, "+1 +2 +3 +4 +5 +6 +7 +8 +9 +10 +11")]
    [InlineData(1001, "+1 +101 +201 +301 +401 +501 +601 +701 +801 +901 +1001")]
    public void ATurnedAmountCountsUpFromOneInAboutTenSteps(int amount, string seen)
    {
        var reveal = Reveal([new SNU("sci", amount)]);
        var cell = reveal.SummaryCells[0];
        var texts = new List<string>();

        // A bare tap, because TapToContinue would step past the first amounts before they could be
        // recorded.
        Tap("BtnTap2Continue");
        StepUntil(() =>
        {
            var text = cell.TextAmount.IsActiveAndEnabled ? cell.TextAmount.Value : "";
            // A text stays up for several frames, so it is recorded only when it differs from the
            // last one.
            if (text.Length > 0 && (texts.Count == 0 || texts[^1] != text))
            {
                texts.Add(text);
            }

            // Waits for both the final text and the end of the counting, so a late extra change
            // would still be recorded.
            return texts.Count > 0 && !cell.IsAmountChanging && cell.TextAmount.Value == "+" + amount;
        }, "the count-up");

        Assert.Equal(seen, string.Join(' ', texts));
    }

    [Theory]
    [InlineData(540, 960, 0.8f)]
    [InlineData(540, 1200, 1f)]
    [InlineData(1280, 720, 0.8f)]
    public void TheGridShrinksOnAScreenTooShortForItsRows(int width, int height, float scale)
    {
        // The display is resized before the reveal is built. A single reward is enough to see the
        // shrink, even with one row in use.
        Host.Loop.Display.Resize(width, height);
        var reveal = Reveal(Units("sci:1"));
        Step();

        Assert.Equal(scale, reveal.RectTransSummaryList.LocalScale.X, 0.01f);
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("skip")]
    [InlineData("back")]
    public void EveryWayOfClosingRunsTheCallersActionOnce(string how)
    {
        // Set to false as well as true, since the flag is static and would otherwise carry over
        // from one case to the next.
        DebugPanel.ShowSkipBoxAniButton = how == "skip";
        var reveal = Reveal(Units("sci:10,card.1101:1"), isBox: true);
        Assert.Equal(how == "skip", reveal.ButtonClose!.IsActiveAndEnabled);

        switch (how)
        {
            // Only this case goes the whole way; the other two close the reveal with the box
            // unopened and no card turned, and the action must still run once.
            case "claim":
                StepUntil(() => reveal.UiBox.CouldOpen, "the box dropped in");
                TapToContinue();
                StepUntil(() => reveal.UiBox.IsOpened, "the lid off");
                TurnAll(reveal);
                Tap("BtnClaimReward");
                break;
            case "skip":
                Tap("Close");
                break;
            default:
                PressBack();
                break;
        }

        Step(ClipFrames + 2);
        Assert.True(reveal.IsDestroyed);
        Assert.Equal(1, Claimed);
    }

    [Fact]
    public void ASecondTapOnClaimWhileTheRevealClosesNeitherStartsTheCloseOverNorClaimsAgain()
    {
        var reveal = Reveal(Units("sci:100"));
        TurnAll(reveal);

        Tap("BtnClaimReward");
        Step(2);
        Tap("BtnClaimReward");
        // Together with the two frames above this makes ClipFrames + 2 from the first tap, the
        // wait used for one close elsewhere. A close started over by the second tap would not have
        // finished by now.
        Step(ClipFrames);

        Assert.True(reveal.IsDestroyed, "closed one clip after the first tap");
        Assert.Equal(1, Claimed);
    }

    [Fact]
    public void NothingToRevealOffersTheClaimAtOnceSoTheCallerGoesOn()
    {
        // With no card to turn, no tap could ever bring up the claim button, so it has to be there
        // from the start; otherwise the caller's action would not run.
        var reveal = Reveal([]);

        Assert.True(reveal.BtnClaimReward.IsActiveAndEnabled);
        Tap("BtnClaimReward");
        Step(ClipFrames + 2);
        Assert.Equal(1, Claimed);
    }

    [Fact]
    public void ARewardNoTableKnowsIsLeftOutAsAnErrorNamingIt()
    {
        var log = new TestSupport.RecordingLog();
        ZanServices.LogService = log;

        // The unknown key is no card, so Reveal grants nothing for it and passes it on; the view
        // itself drops it and logs the error.
        var reveal = Reveal(Units("sci:10,crystal_shard:3"));

        Assert.Equal(["sci"], reveal.Rewards.Select(r => r.K));
        Assert.Contains(log.Errors, e => e.Contains("'crystal_shard'", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryTextFitsInEveryLanguage()
    {
        // The first pass measures the cards face down, the second with all of them turned and the
        // claim button showing.
        AssertTextsFitInEveryLanguage(() => Reveal(Units("sci:123456,hc:25,mat_01:300,card.1101:3")));
        AssertTextsFitInEveryLanguage(() =>
        {
            var reveal = Reveal(Units("sci:40,card.1102:2"));
            TurnAll(reveal);
            return reveal;
        });
    }

    [Fact]
    public void ClosedMidCountUpItLeavesNothingBehind()
    {
        // An amount of 1001 counts in ten steps, which leaves time to close the view while the
        // number is still changing.
        var reveal = Reveal(Units("sci:1001"));
        TapToContinue();
        StepUntil(() => reveal.SummaryCells[0].IsAmountChanging, "the count-up");

        AssertClosedLeavingNothingBehind(reveal, PressBack);
    }
}
