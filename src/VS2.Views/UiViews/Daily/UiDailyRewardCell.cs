using System.Globalization;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.Daily;

/// <summary>One day of the daily calendar: its number, what it gives, and whether it was taken or is the next one.</summary>
public sealed partial class UiDailyRewardCell : ZanView
{
    private Game? _game;
    private SDDaily? _info;

    [TemplateRef]
    public Text TextDay { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextAmount { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupSelected { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupClaimed { get; set; } = null!;

    public SDDaily? Info => _info;

    public void SetupView(Game game, SDDaily sd)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(sd);
        _game = game;
        _info = sd;
        TextDay.Value = sd.Day.ToString(CultureInfo.InvariantCulture);
        TextAmount.Value = "+" + sd.Count.ToString(CultureInfo.InvariantCulture);
        ImgIcon.Sprite = Icon(sd);
        ImgIcon.Enabled = ImgIcon.Sprite is not null;
        RefreshDisplay();
    }

    /// <summary>Days before the next reward's are taken; the next reward's day is the selected one.</summary>
    public void RefreshDisplay()
    {
        if (_game is null || _info is null)
        {
            return;
        }

        var next = _game.NextDailyReward?.Day ?? 0;
        GoGroupClaimed.SetActive(_info.Day < next);
        GoGroupSelected.SetActive(_info.Day == next);
    }

    // A row naming a resource or box that no table has shows no icon rather than failing the calendar.
    private static Engine.Ui.Sprites.Sprite? Icon(SDDaily sd)
    {
        if (sd.RewardIsRes && SDR.Get(sd.Reward) is { } res)
        {
            return SpriteHelper.SpriteRIcon4Reward(res);
        }

        if (sd.LootBox is { } box)
        {
            return SpriteHelper.SpriteBox(box);
        }

        Log.Warning($"Daily reward {sd.Key} names {sd.Reward}, which no table has");
        return null;
    }
}
