using System.Collections;
using Engine.Platform;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.FreeGems;
using VS2.Feature.Ui;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.FreeGems;

/// <summary>
/// One of the game's pages: follow opens it and, the first time, credits its gems once the player has had three
/// seconds of real time to look at it; go only opens it. A followed page shows its mark instead of the reward.
/// </summary>
public sealed partial class UiFreeGemsSocialCell : ZanView
{
    /// <summary>Real seconds between opening a page and crediting its follow.</summary>
    public const float FollowSeconds = 3f;

    private Game? _game;
    private string _linkUrl = "";
    private int _amountRewards;

    [TemplateRef] public Text TextTitle { get; set; } = null!;

    [TemplateRef] public Text TextRewardsCount { get; set; } = null!;

    [TemplateRef] public SceneObject GoRewards { get; set; } = null!;

    [TemplateRef] public SceneObject GoClaimed { get; set; } = null!;

    [TemplateRef] public Button BtnFollow { get; set; } = null!;

    [TemplateRef] public Button BtnGo { get; set; } = null!;

    public Game.ESocial Social { get; private set; }

    public string LinkUrl => _linkUrl;

    public int AmountRewards => _amountRewards;

    public void SetupView(Game game, Game.ESocial social)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        Social = social;
        _linkUrl = social switch
        {
            Game.ESocial.Facebook => Global.LINK_SOCIAL_FACEBOOK,
            Game.ESocial.Twitter => Global.LINK_SOCIAL_TWITTER,
            Game.ESocial.Instagram => Global.LINK_SOCIAL_INSTAGRAM,
            Game.ESocial.Discord => Global.LINK_SOCIAL_DISCORD,
            _ => "",
        };
        _amountRewards = social == Game.ESocial.Discord ? Global.FREE_GEMS_COUNT_BY_DISCORD : Global.FREE_GEMS_COUNT_BY_SOCIAL;
        TextRewardsCount.Value = "+" + Utils.FormatIntAmount(_amountRewards);
        RefreshTitle();
        ListenLanguageChanged();
        Refresh();
    }

    public void HandleBtnGo() => UrlOpener.Open(_linkUrl);

    public void HandleBtnFollow()
    {
        if (_game is not { } game)
        {
            return;
        }

        UrlOpener.Open(_linkUrl);
        if (game.FreeGemsSocialFollowed.Contains(Social))
        {
            BtnFollow.SceneObject.SetActive(false);
            return;
        }

        // One wait at a time: a second tap within it only opens the page again.
        BtnFollow.Interactable = false;
        StartRoutine(CreditAfterLooking(game));
    }

    protected override void Awake()
    {
        base.Awake();
        BtnFollow.OnClick.AddListener(HandleBtnFollow);
        BtnGo.OnClick.AddListener(HandleBtnGo);
    }

    protected override void OnLanguageChanged() => RefreshTitle();

    // Real time: the game may be paused or slowed while the player is away on the page.
    private IEnumerator CreditAfterLooking(Game game)
    {
        yield return Wait.RealSeconds(FollowSeconds);
        game.PostCommand(new CommandFreeGemBySocialFollow(Social));
        Refresh();
        if (SDR.Get("hc") is { } gems)
        {
            game.EmitEvent(new EventUiCollectHudResWithPos(gems, new System.Numerics.Vector3(UiSpace.ScreenPoint(BtnFollow.Transform), 0f), _amountRewards));
        }
    }

    private void RefreshTitle()
    {
        switch (Social)
        {
            case Game.ESocial.Facebook:
                TextTitle.Value = "TEXT_FOLLOW".L() + " Facebook";
                break;
            case Game.ESocial.Twitter:
                TextTitle.Value = "TEXT_FOLLOW".L() + " Twitter";
                break;
            case Game.ESocial.Instagram:
                TextTitle.Value = "TEXT_FOLLOW".L() + " Instagram";
                break;
            case Game.ESocial.Discord:
                TextTitle.Value = "TEXT_JOIN_OUR_DISCORD".L();
                break;
        }
    }

    private void Refresh()
    {
        var followed = _game?.FreeGemsSocialFollowed.Contains(Social) ?? false;
        GoClaimed.SetActive(followed);
        GoRewards.SetActive(!followed);
        BtnFollow.SceneObject.SetActive(!followed);
    }
}
