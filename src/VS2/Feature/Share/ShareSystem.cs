using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Share;

/// <summary>
/// Answers the four invite commands locally with fixed values: no invite service exists, and nothing in the game
/// posts these commands. They stay inert placeholders until a real service validates codes and counts.
/// </summary>
public sealed class ShareSystem : ZanSystem<Game>,
    IZanEventHandler<CommandGetInviteInfo>,
    IZanEventHandler<CommandAcceptInvite>,
    IZanEventHandler<CommandClaimInviteAward>,
    IZanEventHandler<CommandGenerateInviteCode>
{
    private const string PlaceholderCode = "self-code";
    private const int PlaceholderInvites = 5;
    private const long ThreeDays = 259_200;

    public override void ZanStart()
    {
        base.ZanStart();
        Game.InviteInfo ??= new InviteInfo();
    }

    public void OnEvent(CommandGetInviteInfo e)
    {
        var info = Record;
        info.SelfInviteCode = PlaceholderCode;
        info.TotalInviteNum = PlaceholderInvites;
        info.NewInviteNum = PlaceholderInvites;
        info.ValidityPeriod = ThreeDays;
        info.AcceptInviteCode = "";
        info.Expiration = Game.Clock.UtcNow.AddSeconds(ThreeDays).GetTimestamp() / 1000;
        Game.EmitEvent(new EventInviteInfoGot());
    }

    public void OnEvent(CommandAcceptInvite e)
    {
        List<SNU> rewards = [];
        var success = false;
        if (!Game.HaveAcceptInvite && GainCards(e.RewardKey, 1))
        {
            Record.AcceptInviteCode = "";
            rewards.Add(new SNU(e.RewardKey, 1));
            success = true;
        }

        Game.EmitEvent(new EventAcceptInviteResult(success, "", rewards));
    }

    public void OnEvent(CommandClaimInviteAward e)
    {
        var info = Record;
        var n = info.NewInviteNum;
        List<SNU> rewards = [];
        if (n > 0 && GainCards(e.RewardKey, n))
        {
            rewards.Add(new SNU(e.RewardKey, n));
        }

        info.TotalInviteNum += n;
        Game.EmitEvent(new EventInviteAwardClaimed(rewards));
    }

    public void OnEvent(CommandGenerateInviteCode e) => Game.EmitEvent(new EventInviteCodeGenerated(""));

    private InviteInfo Record => Game.InviteInfo ??= new InviteInfo();

    // The reward must be a card of the static data; any other key grants nothing.
    private bool GainCards(string cardKey, int amount)
    {
        if (SDCard.Get(cardKey) is not { } card)
        {
            Log.Warning("Invite reward is not a card: " + cardKey);
            return false;
        }

        Game.PostCommand(new CommandCardGainNew(card, amount));
        return true;
    }
}
