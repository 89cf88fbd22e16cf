using Engine.Motion;
using VS2.Infos;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

/// <summary>A card the new planet brings within reach, shown by its face; it pops in when its turn comes.</summary>
public sealed partial class UiLvUpUnlockCardListCellView : ZanView
{
    [TemplateRef] public UiClaimRewardCardForeground CardInfo { get; set; } = null!;

    [TemplateRef] public Animator Animator { get; set; } = null!;

    public SDCard? Card { get; private set; }

    public void SetupView(SDCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Card = card;
        CardInfo.SetupView(card.Key, refreshImmediately: true);
    }

    public void PlayAni(EAniName aniName) => Animator.Play(aniName.ToString());
}
