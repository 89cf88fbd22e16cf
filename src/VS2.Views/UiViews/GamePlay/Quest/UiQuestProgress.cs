using System.Globalization;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

/// <summary>
/// The ring around the planet's picture: one share per quest of the planet, filled as quests are done and again as
/// they are claimed, with the count of claimed quests; the picture brightens as the claims add up.
/// </summary>
public sealed partial class UiQuestProgress : ZanView
{
    private readonly List<UiQuestProgressSeparator> _separators = [];
    private Game? _game;

    [TemplateRef] public Image ImgPlanet { get; set; } = null!;

    [TemplateRef] public Image ImgPlanetProgress { get; set; } = null!;

    [TemplateRef] public Image ImgCompletedProgress { get; set; } = null!;

    [TemplateRef] public Image ImgClaimedProgress { get; set; } = null!;

    [TemplateRef] public Text TextProgress { get; set; } = null!;

    /// <summary>The tag that carries <see cref="TextProgress"/>, shown with it.</summary>
    [TemplateRef] public SceneObject GoCount { get; set; } = null!;

    [TemplateRef] public SceneObject SeparatorParent { get; set; } = null!;

    /// <summary>The tick every separator is copied from; hidden.</summary>
    [TemplateRef] public UiQuestProgressSeparator SeparatorTemplate { get; set; } = null!;

    public IReadOnlyList<UiQuestProgressSeparator> Separators => _separators;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        RefreshPlanet();
        RefreshProgress();
        Listen<EventQuestStatusChanged>(game, _ => RefreshProgress());
        Listen<EventDidPrestige>(game, _ =>
        {
            RefreshPlanet();
            RefreshProgress();
        });
    }

    protected override void Awake()
    {
        base.Awake();
        SeparatorTemplate.SceneObject.SetActive(false);
    }

    private void RefreshPlanet()
    {
        var prestige = _game!.GetPrestige();
        var sprite = SpriteHelper.SpritePlanetIcon(SDPlanet.GetByLevel(prestige.Level));
        ImgPlanet.Sprite = sprite;
        ImgPlanetProgress.Sprite = sprite;
        var count = prestige.ProgressTotalValue;
        while (_separators.Count < count)
        {
            var copy = CreateInstance<UiQuestProgressSeparator>(SeparatorTemplate.SceneObject, SeparatorParent)!;
            _separators.Add(copy);
        }

        for (var i = 0; i < _separators.Count; i++)
        {
            var shown = i < count;
            _separators[i].SceneObject.SetActive(shown);
            if (shown)
            {
                _separators[i].SetupView(360f / count * i);
            }
        }
    }

    // A planet without quests (the one beyond the last) has no shares: the ring stays empty rather than dividing by nothing.
    private void RefreshProgress()
    {
        var count = _game!.GetPrestige().ProgressTotalValue;
        var completed = _game.GetCompleteQuests().Count;
        var claimed = _game.GetFinishedQuests().Count;
        var completedFill = count > 0 ? (float)completed / count : 0f;
        var claimedFill = count > 0 ? (float)claimed / count : 0f;
        ImgCompletedProgress.FillAmount = completedFill;
        ImgClaimedProgress.FillAmount = claimedFill;
        ImgPlanetProgress.FillAmount = count > 0 ? 1f - claimedFill : 0f;
        var counting = count > 0 && claimedFill < 1f;
        GoCount.SetActive(counting);
        if (counting)
        {
            TextProgress.Value = string.Create(CultureInfo.InvariantCulture, $"{claimed}/{count}");
        }
    }
}
