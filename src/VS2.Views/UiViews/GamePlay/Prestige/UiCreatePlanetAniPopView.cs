using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

/// <summary>
/// The celebration of a finished planet while the world creates the next: its name and words once the creation
/// effect has shown it, the reveal of its rewards, then the button that flies on to the new planet. It cannot be
/// closed half way, by a tap outside or the back key: the colony would stay between two planets.
/// </summary>
public sealed partial class UiCreatePlanetAniPopView : UiBasePopView
{
    /// <summary>The clip event of the entry that starts the world's creation effect.</summary>
    public const string AniEventCreatingAniStart = nameof(HandleAniEventCreatingAniStart);

    /// <summary>The clip event at the end of <see cref="EAniName.HideNext"/>.</summary>
    public const string AniEventHideNextFinished = nameof(HandleAniEventHideNextFinished);

    private Game? _game;

    /// <summary>The states of the pop-up's animator, played by name; the four "Done" states are the poses the others end in.</summary>
    public enum EAniName
    {
        ShowPlanetInfo = 0,
        ShowPlanetInfoDone = 1,
        ShowNext = 2,
        ShowNextDone = 3,
        HideNext = 4,
        HideNextDone = 5,
        HideTap2Continue = 6,
        HideTap2ContinueDone = 7,
    }

    [TemplateRef] public Text TextPlanetName { get; set; } = null!;

    [TemplateRef] public Text TextPlanetDesc { get; set; } = null!;

    [TemplateRef] public Button BtnNextPlanet { get; set; } = null!;

    [TemplateRef] public Button BtnTap2Continue { get; set; } = null!;

    public PrestigeEntity? Prestige { get; private set; }

    /// <summary>The planet just finished: the level before the one the prestige has already moved to.</summary>
    public SDPlanet? PlanetInfo { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Prestige = game.GetPrestige();
        PlanetInfo = SDPlanet.Get(Prestige.Level - 1);
        TextPlanetName.Value = PlanetInfo?.Name ?? "";
        TextPlanetDesc.Value = PlanetInfo?.Desc ?? "";
        Listen<EventUiCreatePlanetAniFinished>(game, HandleEventUiCreatePlanetAniFinished);
    }

    public void PlayCreatePlanetAni(EAniName aniName) => Animator?.Play(aniName.ToString());

    public void HandleEventUiCreatePlanetAniFinished(EventUiCreatePlanetAniFinished e) => PlayCreatePlanetAni(EAniName.ShowPlanetInfo);

    /// <summary>
    /// Reveals the finished planet's rewards, already granted, as its box; the next-planet button follows however the
    /// reveal closes. Without the planet's rows there is nothing to reveal and the button follows at once.
    /// </summary>
    public void ShowRewards()
    {
        var box = PlanetInfo is null ? null : SDLootBox.Get(PlanetInfo.PrestigeBox);
        if (_game is null || PlanetInfo is null || box is null)
        {
            PlayCreatePlanetAni(EAniName.ShowNext);
            return;
        }

        var reveal = CreateInstance<UiClaimRewardPopView>();
        reveal.SetupView(_game, PlanetInfo.PrestigeRewardList, isBox: true, box.BoxSprite);
        reveal.ActionRewardClaimed = () => PlayCreatePlanetAni(EAniName.ShowNext);
        ZanScene.CurrentScene?.PopOutView(reveal);
    }

    public void HandleAniEventCreatingAniStart() => _game?.EmitEvent(new EventUiCreatePlanetAniStart());

    public void HandleAniEventHideNextFinished() => Invoke(DestroyView, 0f);

    protected override void Awake()
    {
        SetOpenCloseSfxEnable(false, false);
        base.Awake();
        CloseWhenTapOutside = false;
        BtnNextPlanet.OnClick.AddListener(HandleBtnNextPlanet);
        BtnTap2Continue.OnClick.AddListener(HandleBtnTap2Continue);
        Animator?.SetEventHandler(AniEventCreatingAniStart, _ => HandleAniEventCreatingAniStart());
        Animator?.SetEventHandler(AniEventHideNextFinished, _ => HandleAniEventHideNextFinished());
    }

    // Each button acts once: a second tap before its clip takes it away would open a second reveal or a second flight.
    private void HandleBtnTap2Continue()
    {
        BtnTap2Continue.Interactable = false;
        PlayCreatePlanetAni(EAniName.HideTap2Continue);
        ShowRewards();
    }

    private void HandleBtnNextPlanet()
    {
        BtnNextPlanet.Interactable = false;
        _game?.EmitEvent(new EventMoveToNextPlanetCoreAniStart());
        if (_game is { } game && game.GetQuests().Count == 0)
        {
            game.EmitEvent(new EventUiPopupMaxLvTips());
        }

        PlayCreatePlanetAni(EAniName.HideNext);
    }
}
