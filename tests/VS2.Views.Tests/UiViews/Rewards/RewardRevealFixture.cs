using VS2.Feature.Card;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.Tests.UiViews.Common;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Rewards;

/// <summary>The pop-up fixture with rewards granted and revealed as a caller does it, and a finger for the screen.</summary>
public abstract class RewardRevealFixture : PopupFixture
{
    protected const string CrateSprite = "Sprites/Boxes/box_3";

    /// <summary>Frames past the flip sound's delay.</summary>
    protected const int FlipSoundFrames = 22;

    protected int Claimed { get; private set; }

    /// <summary>Grants the cards among <paramref name="rewards"/> (the rest needs no grant to be shown) and reveals them all.</summary>
    protected UiClaimRewardPopView Reveal(IEnumerable<SNU> rewards, bool isBox = false)
    {
        var list = rewards.ToList();
        foreach (var reward in list)
        {
            if (SDCard.Get(reward.K) is { } card)
            {
                Game.PostCommand(new CommandCardGainNew(card, (int)reward.V));
            }
        }

        var reveal = ZanView.CreateInstance<UiClaimRewardPopView>();
        reveal.SetupView(Game, list, isBox, isBox ? CrateSprite : null);
        reveal.ActionRewardClaimed = () => Claimed++;
        Scene.PopOutView(reveal);
        Step(2);
        return reveal;
    }

    /// <summary>Units written "key:amount,key:amount".</summary>
    internal static SNU[] Units(string rewards) =>
        [.. rewards.Split(',').Select(r => r.Split(':')).Select(p => new SNU(p[0], double.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)))];

    /// <summary>Taps the screen to open the box or turn the next card, then lets the turn's clip play out.</summary>
    protected void TapToContinue(int frames = ClipFrames + 2)
    {
        Tap("BtnTap2Continue");
        Step(frames);
    }

    /// <summary>Turns every card over and waits for the claim button.</summary>
    protected void TurnAll(UiClaimRewardPopView reveal)
    {
        while (reveal.NextIndex < reveal.SummaryCells.Count)
        {
            TapToContinue();
        }

        StepUntil(() => reveal.BtnClaimReward.IsActiveAndEnabled, "the claim button");
    }

    protected int Heard(string clip) => Device.Voices.Count(v => v.Clip.Name == clip);

    protected static string StateOf(UiClaimRewardSummaryCell cell) => cell.Animator.CurrentStateName ?? "";
}
