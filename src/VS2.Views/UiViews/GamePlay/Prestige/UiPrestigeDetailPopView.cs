using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

/// <summary>
/// The way to the next planet once every quest of this one is claimed: the reward box of the planet being
/// finished and the button that creates the next. On the very first planet the button waits two seconds, so the
/// words are read before it can be pressed.
/// </summary>
public sealed partial class UiPrestigeDetailPopView : UiBasePopView
{
    /// <summary>The state the description frame plays on the first planet.</summary>
    public const string AniName = "ani";

    private const float FirstPrestigeHoldSeconds = 2f;

    private Game? _game;

    [TemplateRef] public Image ImgBoxIcon { get; set; } = null!;

    [TemplateRef] public Text TextBoxName { get; set; } = null!;

    [TemplateRef] public Button BtnPrestige { get; set; } = null!;

    [TemplateRef] public Animator AnimatorDescFrame { get; set; } = null!;

    /// <summary>The frame's close button.</summary>
    [TemplateRef] public SceneObject GoClose { get; set; } = null!;

    public PrestigeEntity? Prestige { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Prestige = game.GetPrestige();
        ShowBox(SDPlanet.Get(Prestige.Level));
        TryTutorial();
        Listen<EventDidPrestige>(game, HandleEventDidPrestige);
    }

    /// <summary>On the first planet: the description draws the eye and nothing closes the pop-up for a moment.</summary>
    public void TryTutorial()
    {
        if (Prestige?.Level != 1)
        {
            return;
        }

        AnimatorDescFrame.Play(AniName);
        BtnPrestige.SceneObject.SetActive(false);
        CloseWhenTapOutside = false;
        GoClose.SetActive(false);
        Invoke(TutorialFinish, FirstPrestigeHoldSeconds);
    }

    public void TutorialFinish()
    {
        GoClose.SetActive(true);
        BtnPrestige.SceneObject.SetActive(true);
        CloseWhenTapOutside = true;
    }

    public void HandleBtnPrestige()
    {
        AudioManager.PlaySfxUpgradeBtn();
        _game?.PostCommand(new CommandPrestige());
    }

    public void HandleEventDidPrestige(EventDidPrestige e) => DestroyView();

    protected override void Awake()
    {
        base.Awake();
        BtnPrestige.OnClick.AddListener(HandleBtnPrestige);
    }

    // A planet or box row missing from the tables leaves the box out; the button still works.
    private void ShowBox(SDPlanet? planet)
    {
        var box = planet is null ? null : SDLootBox.Get(planet.PrestigeBox);
        ImgBoxIcon.Enabled = box is not null;
        TextBoxName.SceneObject.SetActive(box is not null);
        if (box is null)
        {
            return;
        }

        ImgBoxIcon.Sprite = SpriteHelper.SpriteBox(box);
        TextBoxName.Value = "<color=" + box.NameColor + ">" + box.Name + "</color>";
    }
}
