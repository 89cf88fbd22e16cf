/*
 * Shows one pip of the quest row by comparing its index with two counts from the game, once at
 * setup and again at each quest status change.
 */
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Quest;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Hud;

/// <summary>One quest's pip: lit while its quest waits to be claimed, filled once it is.</summary>
public sealed class UiQuestProgressListCellView : ZanView
{
    private Game _game = null!;
    private int _index;

    [TemplateRef] public Image ImgWait4Claimed { get; set; } = null!;

    [TemplateRef] public Image ImgClaimed { get; set; } = null!;

    public void SetupView(Game game, int index)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _index = index;
        Refresh();
        Listen<EventQuestStatusChanged>(game, _ => Refresh());
    }

    private void Refresh()
    {
        // The index is a position in the row, not a particular quest, so pips light from the left.
        // With 3 complete quests and a progress value of 1, pips 0 to 2 glow and pip 0 is also
        // filled.
        ImgWait4Claimed.SceneObject.SetActive(_index < _game.GetCompleteQuests().Count);
        ImgClaimed.SceneObject.SetActive(_index < _game.GetPrestige().ProgressValue);
    }
}
